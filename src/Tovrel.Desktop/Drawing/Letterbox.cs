namespace Tovrel.Desktop.Drawing;

/// <summary>Where the game's picture lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>Pixels to a screen unit.</summary>
    public float Scale => (float)Height / Screen.Height;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From the game's screen, y up, to pixels down from the picture's top left.</summary>
    public Vector2 ToPixels(Vector2 screen) => new Vector2(screen.X, Screen.Height - screen.Y) * Size / Screen.Size;

    internal PixelBox ToPixels(Rect screen) =>
        new(ToPixels(screen.Min with { Y = screen.Max.Y }), ToPixels(screen.Max with { Y = screen.Y }));

    /// <summary>The screen point at the middle of a pixel of the window.</summary>
    public Vector2 ToScreen(int windowX, int windowY) =>
        new Vector2(windowX - Left + 0.5f, Top + Height - windowY - 0.5f) * Screen.Size / Size;
}
