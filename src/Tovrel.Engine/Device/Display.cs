namespace Tovrel.Engine.Device;

/// <summary>A screen mode that the game asked for.</summary>
public readonly record struct Resolution(int Width, int Height, bool FullScreen, int RefreshRate);

/// <summary>What the game would like of the display. These are requests: the host follows those that suit a window.</summary>
public static class Display
{
    static Display()
    {
        Reset();
        Runtime.Starting += Reset;
    }

    /// <summary>From 0, the lowest, to 2.</summary>
    public static int QualityLevel { get; set; }

    public static int TargetFrameRate { get; set => field = Math.Max(value, 1); }

    /// <summary>Whether the screen should stay lit while nobody touches it.</summary>
    public static bool NeverSleep { get; set; }

    public static Resolution? RequestedResolution { get; private set; }

    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate) =>
        RequestedResolution = new Resolution(width, height, fullScreen, refreshRate);

    private static void Reset()
    {
        QualityLevel = 2;
        TargetFrameRate = 60;
        NeverSleep = false;
        RequestedResolution = null;
    }
}
