using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Platform;

/// <summary>Feeds the mouse to the engine event by event. Polling it loses every click shorter than a frame.</summary>
internal sealed unsafe class MouseWatch : IDisposable
{
    private readonly MouseFeed feed;
    private GCHandle<MouseWatch> self;

    public MouseWatch(nint window)
    {
        feed = new MouseFeed(new SdlMouseSystem(window));
        self = new GCHandle<MouseWatch>(this);
        Sdl.AddEventWatch(&Watch, GCHandle<MouseWatch>.ToIntPtr(self));
    }

    /// <summary>Once a frame, after SDL's events and before the game's frame.</summary>
    public void Frame() => feed.Frame();

    public void Dispose()
    {
        Sdl.RemoveEventWatch(&Watch, GCHandle<MouseWatch>.ToIntPtr(self));
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint state, Sdl.Event* happened)
    {
        GCHandle<MouseWatch>.FromIntPtr(state).Target.feed.Forward(*happened);
        return 0;
    }
}
