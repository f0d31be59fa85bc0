namespace Tovrel.Engine.UI;

/// <summary>Room kept free inside the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Left and right together, and top and bottom together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
