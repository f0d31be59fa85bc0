using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tovrel.Desktop.Drawing;
using Tovrel.Engine.Input;

namespace Tovrel.Desktop.Platform;

/// <summary>Feeds the mouse to the engine event by event. Polling it loses every click shorter than a frame.</summary>
internal sealed unsafe class MouseWatch : IDisposable
{
    private readonly nint window;
    private GCHandle<MouseWatch> self;

    public MouseWatch(nint window)
    {
        this.window = window;
        self = new GCHandle<MouseWatch>(this);
        Sdl.AddEventWatch(&Watch, GCHandle<MouseWatch>.ToIntPtr(self));
    }

    public void Dispose()
    {
        Sdl.RemoveEventWatch(&Watch, GCHandle<MouseWatch>.ToIntPtr(self));
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint state, Sdl.Event* happened)
    {
        GCHandle<MouseWatch>.FromIntPtr(state).Target.Forward(*happened);
        return 0;
    }

    private void Forward(in Sdl.Event e)
    {
        switch (e.Type)
        {
            case Sdl.EventType.MouseMotion:
                Pointer.Move(ToScreen(e.X, e.Y));
                break;
            case Sdl.EventType.MouseButtonDown when e.Button == Sdl.LeftButton && Screen.Bounds.Contains(ToScreen(e.X, e.Y)):
                Pointer.Press(ToScreen(e.X, e.Y));
                break;
            case Sdl.EventType.MouseButtonUp when e.Button == Sdl.LeftButton:
                Pointer.Release(ToScreen(e.X, e.Y));
                break;
            case Sdl.EventType.MouseWheel:
                Pointer.Scroll(ToScreen(e.WheelX, e.WheelY), e.WheelNotches);
                break;
        }
    }

    private Vector2 ToScreen(int x, int y)
    {
        Sdl.GetWindowSize(window, out int width, out int height);
        return Letterbox.Fit(width, height).ToScreen(x, y);
    }
}
