/*
 * Binds the SDL2 library that the window, mouse and display code calls directly. The static
 * constructor ties the library name in the imports to the platform's own file before the first of
 * them runs. Displays.Require sets hints and starts video; MouseWatch then receives events through
 * a native callback, and SdlMouseSystem asks about the window and the buttons. The structs are
 * read and written by native code, so their offsets, field order and sizes must match SDL's C
 * headers.
 */
using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Platform;

/// <summary>The few calls into SDL, which MonoGame ships and runs on, that MonoGame itself does not offer.</summary>
internal static unsafe partial class Sdl
{
    public const uint InitAudio = 0x10;
    public const uint InitVideo = 0x20;
    public const uint WindowMinimized = 0x40;
    public const ushort Signed16LittleEndian = 0x8010;
    public const byte LeftButton = 1;
    /// <summary>
    /// A bit in the mask from GetGlobalMouseState, where button n is 1 &lt;&lt; (n - 1); LeftButton
    /// is the number an event carries. For button 1 both happen to be 1.
    /// </summary>
    public const uint LeftButtonMask = 1;

    /// <summary>The mouse that SDL makes of a finger on a touch screen.</summary>
    public const uint TouchMouse = uint.MaxValue;

    private const string Library = "SDL2";

    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Answering 0 for another name leaves it to the runtime's usual search. An assembly may
        // set only one resolver; a second call throws.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(file, assembly, path) : 0);
    }

    /// <summary>
    /// Unnumbered members count on from the one before: MouseButtonDown is 0x401, MouseButtonUp
    /// 0x402 and MouseWheel 0x403. Inserting a member among them would shift those after it.
    /// </summary>
    public enum EventType : uint
    {
        Window = 0x200,
        MouseMotion = 0x400,
        MouseButtonDown,
        MouseButtonUp,
        MouseWheel,
    }

    /// <summary>What happened to a window, in a <see cref="EventType.Window"/> event.</summary>
    public enum WindowChange : byte
    {
        Hidden = 2,
        Minimized = 7,
        FocusGained = 12,
        FocusLost = 13,
    }

    public enum WindowSystemKind
    {
        Unknown,
        Windows,
        X11,
    }

    public static string Error => Marshal.PtrToStringUTF8(GetError()) ?? "";

    /// <summary>
    /// Null until a video driver has been started, so it is read after InitSubSystem.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    /// <summary>Waits until OpenGL has drawn all that it was given.</summary>
    public static void FinishDrawing() => ((delegate* unmanaged<void>)GetOpenGLFunction("glFinish"))();

    /// <summary>
    /// Returns 0 on success and a negative number on failure, with the reason in Error.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    /// <summary>
    /// Hints about the video driver and DPI awareness are read when video starts, so they must be
    /// set before InitSubSystem.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// SDL calls the watch as an event is added to its queue, on whichever thread adds it. The
    /// state pointer comes back as the first argument and must stay valid until the watch is
    /// removed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    /// <summary>
    /// SDL finds the watch by function and state together, so both must be the same as when it was
    /// added.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Bounds bounds);

    /// <summary>The buttons held now, as the system tells it rather than as SDL last heard it.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetGlobalMouseState")]
    public static partial uint GetGlobalMouseState(out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>Which windowing system the window is on, and its handles there. It answers 0 when it cannot tell.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    public static partial int GetWindowWMInfo(nint window, ref WindowSystem system);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static partial void GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// Returns 0 on failure. A new device starts paused and stays silent until PauseAudioDevice is
    /// called with 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(nint name, int capture, in AudioFormat wanted, nint obtained, int allowedChanges);

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    /// <summary>
    /// Needs a current OpenGL context, and so does FinishDrawing, which calls the address it gets
    /// here.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetOpenGLFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    /// <summary>The members of SDL's event union that the mouse and window events use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        /// <summary>
        /// Shares its offset with Which, as the events overlap in a union: Type must be checked
        /// before either is read.
        /// </summary>
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(12)] public uint Which;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        /// <summary>
        /// In a wheel event the bytes of X and Y hold other things, so the pointer's place has to
        /// come from WheelX and WheelY.
        /// </summary>
        [FieldOffset(32)] public float WheelNotches;
        [FieldOffset(36)] public int WheelX;
        [FieldOffset(40)] public int WheelY;
    }

    /// <summary>The version asked for, and on X11 the display and the window.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 72)]
    public struct WindowSystem
    {
        /// <summary>
        /// Must be filled in before GetWindowWMInfo, which otherwise fails.
        /// </summary>
        [FieldOffset(0)] public byte MajorVersion;
        /// <summary>
        /// Display and Window mean something only when this is X11; their offsets suit pointers of
        /// eight bytes.
        /// </summary>
        [FieldOffset(4)] public WindowSystemKind Kind;
        [FieldOffset(8)] public nint Display;
        [FieldOffset(16)] public nuint Window;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Bounds
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct AudioFormat
    {
        public int Frequency;
        public ushort Format;
        public byte Channels;
        public byte Silence;
        public ushort BufferFrames;
        public ushort Padding;
        public uint BufferBytes;
        /// <summary>
        /// Runs on SDL's audio thread with State, the buffer and its length in bytes. No managed
        /// exception may escape into the native caller.
        /// </summary>
        public delegate* unmanaged[Cdecl]<nint, byte*, int, void> Fill;
        public nint State;
    }
}
