using System.Text.Json;

namespace Tovrel.Playtest;

/// <summary>How every verb that plays the game ends: why it failed, if it did, and then one line of JSON.</summary>
internal static class Verdict
{
    /// <summary>Plays, then disposes the game, which may itself log an error. Returns why that failed, or null.</summary>
    public static string? Of(HeadlessHost game, int seed, Action play)
    {
        string? failure = null;
        foreach (Action step in (Action[])[play, game.Dispose])
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                failure ??= Explain(e, seed, game);
            }
        }

        return failure;
    }

    /// <summary>What a failed run must tell for somebody to find the cause.</summary>
    public static string Explain(Exception failure, int seed, HeadlessHost game) => string.Join(
        Environment.NewLine,
        game.LastInputs.Select(input => $"  {input}")
            .Prepend($"Seed {seed}. The last inputs:")
            .Prepend(failure is HeadlessException ? failure.Message : failure.ToString()));

    /// <summary>Prints the report's properties under camel-case names, and returns the exit code.</summary>
    public static int Print(object report, string? failure)
    {
        if (failure is not null)
        {
            Console.Error.WriteLine(failure);
        }

        Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
        return failure is null ? 0 : 1;
    }
}
