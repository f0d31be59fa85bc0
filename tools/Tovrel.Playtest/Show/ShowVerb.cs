/*
 * Photographs scenes and templates into one PNG through a headless host. Run parses the keys
 * before it starts the host, adds the exhibits to a Stage in the order given, and steps the host
 * once before the first picture. The pictures all come from this one host, which moves on from one
 * requested time to the next.
 */
using System.CommandLine;
using Tovrel.Engine.Rendering;

namespace Tovrel.Playtest.Show;

/// <summary>For authors of content: photographs scenes and templates without starting the game.</summary>
internal static class ShowVerb
{
    public static Command Create()
    {
        var keys = new Argument<string[]>("KEY[@x,y[,z]][:STATE]")
        {
            Description = "Scenes and templates, back to front. A widget's position counts from the middle of the screen.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--out") { Description = "The PNG to write.", Required = true };
        var seconds = new Option<double[]>("--seconds")
        {
            Description = "When to take the picture. Several times give several pictures, side by side.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [0.5],
        };
        var width = new Option<int>("--width")
        {
            Description = "Pixels across one picture.",
            DefaultValueFactory = _ => Screen.Width,
        };
        var command = new Command("show", "Photographs scenes and templates.") { keys, output, seconds, width };
        command.SetAction(given => Run(
            given.GetRequiredValue(keys), given.GetValue(seconds)!, given.GetValue(width), given.GetRequiredValue(output)));
        return command;
    }

    private static void Run(string[] keys, double[] times, int width, string path)
    {
        List<Exhibit> exhibits = [.. keys.Select(Exhibit.Parse)];
        using var photographer = new Photographer(width);
        using var host = new HeadlessHost();
        var stage = new Stage();
        exhibits.ForEach(stage.Add);
        host.Step();
        // Ascending order keeps each wait a step forward: times given as 2 and 0.5 are
        // photographed at 0.5 and then at 2.
        foreach (double time in times.Order())
        {
            // A requested time is a reading of the clock, not a pause after the last picture, so
            // with the clock at 0.5 a time of 2 runs 1.5 seconds more.
            host.Run(time - Time.RealTime);
            photographer.Take(host.Draw());
        }

        photographer.Save(path);
        Console.WriteLine($"{path}: {photographer.MostDrawCalls} draw calls");
    }
}
