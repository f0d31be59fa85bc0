using System.Diagnostics;
using Tovrel.Desktop;
using Tovrel.Desktop.Platform;
using Tovrel.Engine.Rendering;

namespace Tovrel.Playtest.Bench;

/// <summary>
/// Plays the game in a window, from its launch through whole battles, and times every frame of the fullest fights.
/// </summary>
internal sealed class BenchWindow(int seed) : PictureWindow(Size, verticalSync: false)
{
    public static readonly (int Width, int Height) Size = (540, 960);

    // The floor is taken between stretches of the fight, so that both see the same pictures and the same machine.
    private const int FramesToAStretch = 60;
    private const int RedrawsOfAStretch = 15;

    /// <summary>Outside the timed fights only memory counts, and that needs each picture drawn, not each frame.</summary>
    private const int UntimedFramesToAPicture = 12;

    private readonly DrawList picture = new();
    private readonly Samples frames = [];
    private readonly Samples redraws = [];
    private bool isTiming;
    private long bytes;
    private int mostDrawCalls;
    private int saves;

    /// <summary>The figures of the window, once it has run.</summary>
    public BenchReport Report() => new()
    {
        FrameToFloor = Math.Round(frames.Median / redraws.Median, 3),
        P99ToMedian = Math.Round(frames.Percentile(99) / frames.Median, 3),
        DrawCalls = mostDrawCalls,
        BytesPerFrame = Math.Round((double)bytes / frames.Count),
        PeakMegabytes = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 1),
        Frames = frames.Count,
        Saves = saves,
        FrameMilliseconds = Math.Round(frames.Median, 2),
    };

    // The whole run is the window's first drawing: the game is stepped by the player's script, not by the window's loop.
    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        using Speakers? speakers = Speakers.Open();
        FullestFight.Play(seed, PlayBattles);
        Exit();
    }

    private void PlayBattles(FullestFight fight)
    {
        fight.Game.Stepped += OnStepped;
        fight.Launch();
        for (int battle = 1; battle <= fight.LineUps; battle++)
        {
            fight.Begin();
            TimeFight(fight);
            fight.Finish();
            Console.WriteLine($"In the window: battle {battle} of {fight.LineUps}, {frames.Count} frames timed");
        }

        saves = fight.Saves;
    }

    private void OnStepped()
    {
        if (isTiming || Time.FrameCount % UntimedFramesToAPicture == 0)
        {
            Runtime.Draw(picture);
            Show();
        }
    }

    // A frame is the game's step, its draw list, the drawing and the swap; a redraw is the last two.
    private void TimeFight(FullestFight fight)
    {
        isTiming = true;
        while (fight.IsOn)
        {
            long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
            long start = Stopwatch.GetTimestamp();
            fight.Step();
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
            frames.Add(milliseconds);
            mostDrawCalls = Math.Max(mostDrawCalls, Renderer.DrawCalls);
            if (frames.Count % FramesToAStretch == 0)
            {
                TimeRedraws();
            }
        }

        isTiming = false;
    }

    private void TimeRedraws()
    {
        for (int i = 0; i < RedrawsOfAStretch; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Show();
            redraws.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private void Show()
    {
        Paint(picture);
        GraphicsDevice.Present();
    }
}
