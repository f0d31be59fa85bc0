/*
 * Builds the console command for one monkey run; nothing is played until the command is invoked,
 * and the verdict on the run's report becomes the action's result.
 */
using System.CommandLine;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Sets the monkey on the game.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        // Seeds 1 and 9 share the first of the eight saves, but roll different dice.
        var seed = new Option<int>("--seed")
        {
            Description = "Chooses the save to start from and every move. The same seed plays the same game.",
            DefaultValueFactory = _ => 1,
        };
        // At 0 no bout is played, yet the walk home and one relaunch still are.
        var frames = new Option<int>("--frames")
        {
            Description = "Plays this many frames, and then as many as the way back to the lobby takes.",
            DefaultValueFactory = _ => 200_000,
        };
        var command = new Command("monkey", "Taps, drags, changes the clock and quits at random, and fails if the game breaks.")
        {
            seed, frames,
        };
        command.SetAction(given =>
        {
            // The failure is passed on separately, since the report's JSON leaves it out.
            MonkeyReport report = MonkeyRun.Play(given.GetValue(seed), given.GetValue(frames), Console.Out);
            return Verdict.Print(report, report.Failure);
        });
        return command;
    }
}
