using System.Runtime.InteropServices;
using Tovrel.Desktop.Drawing;
using Tovrel.Desktop.Platform;
using Tovrel.Desktop.Startup;
using Tovrel.Engine.Device;

namespace Tovrel.Desktop;

/// <summary>The window that the game is played in: it runs the engine, with the mouse and the speakers attached.</summary>
internal sealed class PlayerWindow(GameLaunch launch, (int Width, int Height)? size, Action? firstFrameShown)
    : PictureWindow(size)
{
    private const int MinimisedFramesPerSecond = 20;
    private const int LoadingFramesPerSecond = 60;

    private readonly DrawList picture = new();
    private readonly FramePacer pacer = new();
    private StartPicture? startPicture;
    private MouseWatch? mouse;
    private Speakers? speakers;

    /// <summary>Returns when the player has closed the window, or the process has been asked to end.</summary>
    public void Play(StartPicture untilLoaded)
    {
        startPicture = untilLoaded;
        OpenDevice();
        Sdl.SetWindowMinimumSize(Window.Handle, Screen.Width / 4, Screen.Height / 4);
        launch.AwaitStart();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        try
        {
            Run();
        }
        finally
        {
            speakers?.Dispose();
            mouse?.Dispose();
            startPicture?.Dispose();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // The game's own first picture takes a while to decode, so the window never opens on that.
        if (startPicture is { WasDrawn: true } && launch.IsLoaded())
        {
            HandOverToGame();
        }

        if (startPicture is null)
        {
            RunFrame();
        }

        if (Runtime.QuitRequested)
        {
            Exit();
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (startPicture is not null)
        {
            startPicture.Draw(GraphicsDevice);
            return;
        }

        Runtime.Draw(picture);
        Paint(picture);
    }

    // The wait comes last, so that the next frame starts from fresh input.
    protected override void EndDraw()
    {
        base.EndDraw();
        firstFrameShown?.Invoke();
        firstFrameShown = null;
        pacer.WaitForNextFrame(startPicture is null ? Display.TargetFrameRate : LoadingFramesPerSecond);
    }

    private static void QuitInstead(PosixSignalContext signal)
    {
        // A second signal ends a game that no longer answers.
        signal.Cancel = !Runtime.QuitRequested;
        Runtime.RequestQuit();
    }

    private void HandOverToGame()
    {
        startPicture?.Dispose();
        startPicture = null;
        mouse = new MouseWatch(Window.Handle);
        speakers = Speakers.Open();
    }

    private void RunFrame()
    {
        bool minimised = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;

        // A release lost while the window was away is told before the game hears that it is back.
        mouse?.Frame();
        Runtime.SetPaused(minimised);
        Runtime.Frame();
        if (minimised)
        {
            SuppressDraw();
            pacer.WaitForNextFrame(MinimisedFramesPerSecond);
        }
    }
}
