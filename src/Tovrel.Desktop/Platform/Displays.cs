using Tovrel.Desktop.Drawing;
using Tovrel.Desktop.Startup;

namespace Tovrel.Desktop.Platform;

/// <summary>The machine's screens.</summary>
public static class Displays
{
    /// <summary>Fails when there is no screen, where MonoGame would run on unseen.</summary>
    public static void Require()
    {
        // Otherwise Windows stretches a small picture over a dense screen.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Otherwise the click that brings the window to the front is swallowed.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Looking for a Wayland that is not there prints complaints of its own.
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        if (Sdl.InitSubSystem(Sdl.InitVideo) != 0 || Sdl.VideoDriver is "offscreen" or "dummy")
        {
            throw new StartupException("there is no display to open a window on.");
        }
    }

    /// <summary>The picture at most of the screen's height, with room left for the window's frame.</summary>
    internal static (int Width, int Height) FittingWindowSize()
    {
        Letterbox fit = Sdl.GetDisplayUsableBounds(0, out Sdl.Bounds usable) == 0
            ? Letterbox.Fit(usable.Width * 9 / 10, usable.Height * 9 / 10)
            : Letterbox.Fit(Screen.Width / 2, Screen.Height / 2);
        return (fit.Width, fit.Height);
    }
}
