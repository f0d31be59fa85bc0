/*
 * Adds a bench command that gathers one report in three stages and holds it against its targets. A
 * game played in a window gives the first figures, WithStart adds the start times, and
 * WithHeadless adds the simulation speed and the growth of the heap. Each stage returns a copy of
 * the report with its own figures filled in, so the misses can be listed only after the last one.
 */
using System.CommandLine;
using System.Diagnostics;
using Tovrel.Desktop.Platform;

namespace Tovrel.Playtest.Bench;

/// <summary>Measures the start, the frames and the memory, and fails when a figure misses its target.</summary>
internal static class BenchVerb
{
    private const int Starts = 15;
    private const int EarlyBattles = 5;
    private const int AllBattles = 50;

    public static Command Create()
    {
        var seed =
            new Option<int>("--seed") { Description = "The same seed plays the same fights.", DefaultValueFactory = _ => 1 };
        var command = new Command("bench", "Measures speed and memory against their targets. Run it in Release.") { seed };
        command.SetAction(given =>
        {
            Displays.Require();
            BenchReport report = WithStart(Probe.PlayInWindow(given.GetValue(seed)));
            // The callback replaces the captured report, so it holds the headless figures only
            // after Play has returned.
            FullestFight.Play(given.GetValue(seed), fight => report = WithHeadless(report, fight));
            List<string> misses = [.. report.Misses()];
            return Verdict.Print(report, misses.Count > 0 ? string.Join(Environment.NewLine, misses) : null);
        });
        return command;
    }

    private static BenchReport WithStart(BenchReport report)
    {
        DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("tovrel-");
        Samples empty = [];
        Samples game = [];
        try
        {
            for (int start = 1; start <= Starts; start++)
            {
                // The two kinds of start take turns, so a machine that slows down during the run
                // weighs on both medians and less on their ratio.
                empty.Add(Probe.MillisecondsToStart(Probe.EmptyStart, dataFolder.FullName));
                game.Add(Probe.MillisecondsToStart(Probe.GameStart, dataFolder.FullName));
                Console.WriteLine($"Start {start} of {Starts}: the game {game[^1]:0} ms, an empty window {empty[^1]:0} ms");
            }
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }

        // The ratio is taken from the unrounded medians: 900 ms against 600 ms gives 1.5, the most
        // that still passes.
        return report with
        {
            StartToFloor = Math.Round(game.Median / empty.Median, 3),
            StartMilliseconds = Math.Round(game.Median),
        };
    }

    private static BenchReport WithHeadless(BenchReport report, FullestFight fight)
    {
        fight.Launch();
        var wall = new Stopwatch();
        (long frames, long earlyHeap, long heap) = (0, 0, 0);
        for (int battle = 1; battle <= AllBattles; battle++)
        {
            fight.Begin();
            // Start resumes the stopwatch without resetting it, so wall adds up the stepping of
            // all battles. Begin, Finish and the forced collections stay outside the measured
            // time.
            for (wall.Start(); fight.IsOn; frames++)
            {
                fight.Step();
            }

            wall.Stop();
            fight.Finish();
            // The heap is read after battles 5, 10 and so on up to 50, and the first reading is
            // kept for comparison. AllBattles must remain a multiple of EarlyBattles, or the last
            // reading would come before the last battle.
            if (battle % EarlyBattles == 0)
            {
                heap = GC.GetTotalMemory(forceFullCollection: true);
                earlyHeap = battle == EarlyBattles ? heap : earlyHeap;
                Console.WriteLine($"Headless: battle {battle} of {AllBattles}, managed heap {heap / 1e6:0.00} MB");
            }
        }

        // Frames divided by FramesPerSecond are seconds of game time: 1500 of them in 10 seconds
        // of wall time give a speed of 150. A heap that goes from 20 MB to 21 MB has grown by 5
        // percent, and one that shrinks gives a negative figure.
        return report with
        {
            SimulationSpeed = Math.Round(frames / wall.Elapsed.TotalSeconds / HeadlessHost.FramesPerSecond, 1),
            GrowthPercent = Math.Round(100.0 * (heap - earlyHeap) / earlyHeap, 2),
        };
    }
}
