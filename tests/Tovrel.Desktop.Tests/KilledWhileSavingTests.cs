/*
 * Launches the game nine times over the same data folder and kills it each time at a random moment
 * after its first reported save. A startup hook reports the amounts loaded and saved, and each
 * launch must load what the one before had reached.
 */
using System.Globalization;

namespace Tovrel.Desktop.Tests;

public sealed class KilledWhileSavingTests
{
    private const int Kills = 8;

    [Fact]
    public void The_program_comes_back_with_the_write_that_it_finished_or_the_one_under_way()
    {
        using var desktop = new VirtualDesktop();
        int saved = 0;
        for (int launch = 0; launch <= Kills; launch++)
        {
            ChildProcess game = desktop.Launch("Tovrel.Desktop", ("DOTNET_STARTUP_HOOKS", typeof(StartupHook).Assembly.Location));
            Wait.Until(() => Amounts(game, StartupHook.Saved).Length > 0, game.Transcript);
            Thread.Sleep(Random.Shared.Next(100));
            game.Kill();

            // A kill can fall between a finished write and its report, so one more than the last
            // reported amount is also right.
            Assert.InRange(Amounts(game, StartupHook.Loaded).Single(), saved, saved + 1);
            Assert.Empty(game.Errors);
            saved = Amounts(game, StartupHook.Saved)[^1];
        }
    }

    private static int[] Amounts(ChildProcess game, string prefix) =>
    [
        .. game.Output.Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
            .Select(line => int.Parse(line[prefix.Length..], CultureInfo.InvariantCulture)),
    ];
}
