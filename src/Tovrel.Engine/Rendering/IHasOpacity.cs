namespace Tovrel.Engine.Rendering;

/// <summary>A component that animators and tweens can fade.</summary>
public interface IHasOpacity
{
    float Opacity { get; set; }
}
