namespace Tovrel.Engine;

/// <summary>The picture that the game sees, with its origin at the bottom left. The host scales it to the window.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => Bounds;
}
