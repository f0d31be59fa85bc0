/*
 * Gives the probe a bare window to time: Open runs the loop until the first frame is on the
 * screen, reports it through the callback, and returns 0 once the window has closed.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Tovrel.Playtest.Bench;

/// <summary>MonoGame's window with nothing of ours in it. It shows one black frame and closes.</summary>
internal sealed class EmptyWindow : Xna.Game
{
    private readonly Action shown;

    private EmptyWindow(Action shown)
    {
        this.shown = shown;
        // The manager registers itself with the game it is given, so its reference can be dropped.
        _ = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = BenchWindow.Size.Width,
            PreferredBackBufferHeight = BenchWindow.Size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static int Open(Action shown)
    {
        using var window = new EmptyWindow(shown);
        window.Run();
        return 0;
    }

    protected override void Draw(Xna.GameTime gameTime) => GraphicsDevice.Clear(Xna.Color.Black);

    protected override void EndDraw()
    {
        // The base call presents the frame, so reporting before it would stop the timing too
        // early.
        base.EndDraw();
        shown();
        Exit();
    }
}
