using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Platform;

/// <summary>The X11 calls that the mouse needs, on the display that SDL opened. Only ever called where SDL runs on X11.</summary>
internal static partial class X11
{
    public const int ButtonRelease = 5;
    public const int LeaveNotify = 8;
    public const uint Button1 = 1;
    public const uint Button1Mask = 1 << 8;
    public const int NotifyNonlinear = 3;

    private const string Library = "libX11.so.6";

    /// <summary>With no event mask, the event goes to the program that made the window, and to it alone.</summary>
    [LibraryImport(Library, EntryPoint = "XSendEvent")]
    public static partial int SendEvent(nint display, nuint window, int propagate, nint eventMask, in PointerEvent e);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    /// <summary>
    /// A button event, or the pointer entering or leaving a window, as large as any X event. The two keep the pointer's place in
    /// the window and on the screen at the same offsets, and differ only in the two fields that follow it.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct PointerEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(72)] public int RootX;
        [FieldOffset(76)] public int RootY;
        [FieldOffset(80)] public uint State;
        [FieldOffset(84)] public uint Button;
        [FieldOffset(84)] public int Detail;
        [FieldOffset(88)] public int SameScreen;
    }
}
