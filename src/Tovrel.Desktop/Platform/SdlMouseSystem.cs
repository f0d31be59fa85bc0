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
}
