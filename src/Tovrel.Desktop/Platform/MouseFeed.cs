using Tovrel.Desktop.Drawing;
using Tovrel.Engine.Input;

namespace Tovrel.Desktop.Platform;

/// <summary>
/// Turns SDL's mouse and window events into the engine's pointer. A window that loses the focus or is put away may never
/// hear the release, so that ends the press in hand as a cancel; a release that SDL reports later ends nothing, and is
/// never taken for a press.
/// </summary>
internal sealed class MouseFeed(IMouseSystem system)
{
    /// <summary>SDL last reported the left button down. While it believes it held, it passes on no press.</summary>
    private bool isHeld;

    /// <summary>At the last frame the button was up, and SDL had not reported it let go.</summary>
    private bool wasUpUnheard;

    /// <summary>The button was let go where SDL could not hear it.</summary>
    private bool isReleaseLost;

    /// <summary>The press that SDL believes held was ended as a cancel, when the window lost the focus or was put away.</summary>
    private bool isPressEnded;

    public void Forward(in Sdl.Event e)
    {
        switch (e.Type)
        {
            case Sdl.EventType.MouseMotion:
                Pointer.Move(ToScreen(e.X, e.Y));
                break;
            case Sdl.EventType.MouseButtonDown when e.Button == Sdl.LeftButton:
                // The system's button knows nothing of a finger, so only the mouse's own press is checked against it.
                isHeld |= e.Which != Sdl.TouchMouse;
                if (Screen.Bounds.Contains(ToScreen(e.X, e.Y)))
                {
                    Pointer.Press(ToScreen(e.X, e.Y));
                }

                break;
            case Sdl.EventType.MouseButtonUp when e.Button == Sdl.LeftButton:
                // After a cancel, or a press that SDL did not pass on, the pointer has nothing in hand and ignores it.
                Pointer.Release(ToScreen(e.X, e.Y));
                (isHeld, wasUpUnheard, isReleaseLost, isPressEnded) = (false, false, false, false);
                break;
            case Sdl.EventType.MouseWheel:
                Pointer.Scroll(ToScreen(e.WheelX, e.WheelY), e.WheelNotches);
                break;
            case Sdl.EventType.Window when e.Change is Sdl.WindowChange.FocusLost or Sdl.WindowChange.Minimized
                or Sdl.WindowChange.Hidden:
                Pointer.Cancel();
                isPressEnded = isHeld;
                break;
        }
    }

    /// <summary>
    /// Once a frame, after SDL's events. SDL never hears a release that went to another window, and until it hears one it
    /// passes on no press. The button's state is read as it is now, while a release may still wait in SDL's queue; one seen
    /// up in two frames running, with no release reported between, was let go unheard. SDL is then told so, and the next
    /// press arrives as any other, where and when it is made. After the window lost the focus or was put away, the button is
    /// told at the first frame that sees it up: the press is ended already, so a release still queued has nothing to end,
    /// and a window that is back at once hears the press made in its first frame.
    /// </summary>
    public void Frame()
    {
        if (!isHeld || isReleaseLost)
        {
            return;
        }

        bool isUp = !system.IsLeftButtonHeld;
        if (isUp && (wasUpUnheard || isPressEnded))
        {
            isReleaseLost = true;
            Pointer.Cancel();
            system.ReportLostRelease();
        }

        wasUpUnheard = isUp;
    }

    private Vector2 ToScreen(int x, int y)
    {
        (int width, int height) = system.WindowSize;
        return Letterbox.Fit(width, height).ToScreen(x, y);
    }
}
