namespace Tovrel.Engine.Rendering;

/// <summary>The measurements of the game's one font, as fractions of the font size.</summary>
public interface ITextMetrics
{
    float Advance(int codePoint);
}
