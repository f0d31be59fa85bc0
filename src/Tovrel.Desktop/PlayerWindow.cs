using System.Runtime.InteropServices;
using Tovrel.Desktop.Platform;
using Tovrel.Desktop.Startup;
using Tovrel.Engine.Device;

namespace Tovrel.Desktop;

/// <summary>The window that the game is played in: it runs the engine, with the mouse and the speakers attached.</summary>
internal sealed class PlayerWindow : PictureWindow
{
    private const int MinimisedFramesPerSecond = 20;

    private readonly DrawList picture = new();
    private readonly FramePacer pacer = new();

    /// <summary>Returns when the player has closed the window, or the process has been asked to end.</summary>
    public void Play(RuntimeOptions options, Func<bool> launch)
    {
        using var mouse = new MouseWatch(Window.Handle);
        Sdl.SetWindowMinimumSize(Window.Handle, Screen.Width / 4, Screen.Height / 4);
        Runtime.Start(options);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        try
        {
            using Speakers? speakers = Speakers.Open();
            if (!launch())
            {
                throw new StartupException($"the content in {options.ContentFolder} is missing or damaged.");
            }

            Run();
        }
        finally
        {
            Runtime.Quit();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        bool minimised = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;
        Runtime.SetPaused(minimised);
        Runtime.Frame();
        if (Runtime.QuitRequested)
        {
            Exit();
        }
        else if (minimised)
        {
            SuppressDraw();
            pacer.WaitForNextFrame(MinimisedFramesPerSecond);
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        Runtime.Draw(picture);
        Paint(picture);
    }

    // The wait comes last, so that the next frame starts from fresh input.
    protected override void EndDraw()
    {
        base.EndDraw();
        pacer.WaitForNextFrame(Display.TargetFrameRate);
    }

    private static void QuitInstead(PosixSignalContext signal)
    {
        // A second signal ends a game that no longer answers.
        signal.Cancel = !Runtime.QuitRequested;
        Runtime.RequestQuit();
    }
}
