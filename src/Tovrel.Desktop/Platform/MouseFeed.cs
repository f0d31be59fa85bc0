using Tovrel.Desktop.Drawing;
using Tovrel.Engine.Input;

namespace Tovrel.Desktop.Platform;

/// <summary>
/// Turns SDL's mouse and window events into the engine's pointer. A window that loses the focus or is put away may never
/// hear the release, so that ends the press in hand as a cancel.
/// </summary>
internal sealed class MouseFeed(IMouseSystem system)
{
    /// <summary>SDL last reported the left button down.</summary>
    private bool isHeld;

    /// <summary>The window lost the focus, or was put away, while the button was held.</summary>
    private bool wasCancelled;

    /// <summary>The button was let go where SDL could not hear it, and SDL still believes it held.</summary>
    private bool isReleaseLost;

    public void Forward(in Sdl.Event e)
    {
        switch (e.Type)
        {
            case Sdl.EventType.MouseMotion:
                NoticeLostRelease();
                Pointer.Move(ToScreen(e.X, e.Y));
                break;
            case Sdl.EventType.MouseButtonDown when e.Button == Sdl.LeftButton:
                (isHeld, isReleaseLost) = (true, false);
                if (Screen.Bounds.Contains(ToScreen(e.X, e.Y)))
                {
                    Pointer.Press(ToScreen(e.X, e.Y));
                }

                break;
            case Sdl.EventType.MouseButtonUp when e.Button == Sdl.LeftButton:
                if (isReleaseLost && Screen.Bounds.Contains(ToScreen(e.X, e.Y)))
                {
                    Pointer.Press(ToScreen(e.X, e.Y));
                }

                Pointer.Release(ToScreen(e.X, e.Y));
                (isHeld, wasCancelled, isReleaseLost) = (false, false, false);
                break;
            case Sdl.EventType.MouseWheel:
                Pointer.Scroll(ToScreen(e.WheelX, e.WheelY), e.WheelNotches);
                break;
            case Sdl.EventType.Window when e.Change is Sdl.WindowChange.FocusLost or Sdl.WindowChange.Minimized
                or Sdl.WindowChange.Hidden:
                wasCancelled = isHeld;
                Pointer.Cancel();
                break;
            case Sdl.EventType.Window when e.Change == Sdl.WindowChange.FocusGained:
                NoticeLostRelease();
                break;
        }
    }

    /// <summary>
    /// SDL passes on no press while it believes the button held, and it never hears a release that went to another window.
    /// Once the button is seen to be up, the next release that SDL reports is all that is left of a whole click.
    /// </summary>
    private void NoticeLostRelease()
    {
        if (wasCancelled && !isReleaseLost && !system.IsLeftButtonHeld)
        {
            isReleaseLost = true;
        }
    }

    private Vector2 ToScreen(int x, int y)
    {
        (int width, int height) = system.WindowSize;
        return Letterbox.Fit(width, height).ToScreen(x, y);
    }
}
