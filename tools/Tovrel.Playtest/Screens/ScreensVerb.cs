/*
 * Builds the command that plays the tour and photographs it. The tour calls back at each sight,
 * and the callback draws the game and saves the picture at once, so each PNG holds one picture
 * named after its sight.
 */
using System.CommandLine;
using Game.Tests;

namespace Tovrel.Playtest.Screens;

/// <summary>Photographs every window of the game in its main states, as the <see cref="Tour"/> plays through them.</summary>
internal static class ScreensVerb
{
    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The folder for the PNGs.", Required = true };
        var only = new Option<string[]>("--only")
        {
            Description = "The legs of the tour to play; by default all.",
            AllowMultipleArgumentsPerToken = true,
        };
        // This tour is never played; it only supplies the names of the legs, so that the parser
        // can reject others.
        only.AcceptOnlyFromAmong([.. new Tour((_, _) => { }).Legs.Keys]);
        var command = new Command("screens", "Plays through every window and photographs its main states.") { output, only };
        command.SetAction(given => Run(given.GetRequiredValue(output), given.GetValue(only) ?? []));
        return command;
    }

    private static void Run(string folder, string[] legs)
    {
        using var photographer = new Photographer();
        int pictures = 0;
        var tour = new Tour((game, sight) =>
        {
            photographer.Take(game.Draw());
            photographer.Save(Path.Combine(folder, $"{sight}.png"));
            pictures++;
        });
        tour.Play(legs);
        // The draw calls are the highest of the whole run, as saving does not reset them.
        Console.WriteLine(
            $"{folder}: {pictures} pictures of {tour.Windows.Count} windows, at most {photographer.MostDrawCalls} draw calls");
    }
}
