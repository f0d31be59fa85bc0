namespace Tovrel.Desktop.Platform;

/// <summary>The mouse of the system that the game's window is on, as SDL tells it.</summary>
internal sealed class SdlMouseSystem(nint window) : IMouseSystem
{
    public (int Width, int Height) WindowSize
    {
        get
        {
            Sdl.GetWindowSize(window, out int width, out int height);
            return (width, height);
        }
    }

    public bool IsLeftButtonHeld => (Sdl.GetGlobalMouseState(out _, out _) & Sdl.LeftButtonMask) != 0;

    /// <summary>
    /// SDL offers no way to set its mouse right, but it believes what the window is sent. On X11 that is a release sent to
    /// the window alone; it waits behind every event that came before it, so nothing already queued is overtaken. SDL took
    /// the pointer for inside the window while the button was held, and would go on doing so after the release, reporting
    /// the next press where the pointer last was in it; so the window is also told that the pointer left it, from where it
    /// really is. If it is in the window after all, the next move or press brings it back, at its true place.
    /// </summary>
    public void ReportLostRelease()
    {
        var system = new Sdl.WindowSystem { MajorVersion = 2 };
        if (Sdl.GetWindowWMInfo(window, ref system) == 0 || system.Kind != Sdl.WindowSystemKind.X11)
        {
            return;
        }

        Sdl.GetGlobalMouseState(out int x, out int y);
        Sdl.GetWindowPosition(window, out int left, out int top);
        var here = new X11.PointerEvent
        {
            Display = system.Display,
            Window = system.Window,
            X = x - left,
            Y = y - top,
            RootX = x,
            RootY = y,
            SameScreen = 1,
        };
        Send(here with { Type = X11.ButtonRelease, State = X11.Button1Mask, Button = X11.Button1 });
        Send(here with { Type = X11.LeaveNotify, Detail = X11.NotifyNonlinear });
        _ = X11.Flush(system.Display);
    }

    private static void Send(in X11.PointerEvent e) =>
        _ = X11.SendEvent(e.Display, e.Window, propagate: 0, eventMask: 0, e);
}
