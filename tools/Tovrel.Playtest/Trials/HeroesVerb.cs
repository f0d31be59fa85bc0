/*
 * Measures what each hero of a quality adds to a line-up. Run draws the line-ups once, fights them
 * with the open place empty, and then fights the same ones again with each hero in it, all in one
 * game. Results are kept by the line-up's index, so margins[role][fight] and without[fight] always
 * speak of the same line-up.
 */
using System.CommandLine;
using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Trials;

/// <summary>For whoever adds or tunes a hero: tries each hero of a quality in the same line-ups, and compares them.</summary>
internal static class HeroesVerb
{
    public static Command Create()
    {
        var quality = new Argument<RoleQualityType>("QUALITY") { Description = "White, Blue, Purple or Gold." };
        var fights = new Option<int>("--fights") { Description = "Line-ups for each hero.", DefaultValueFactory = _ => 60 };
        var command = new Command("heroes", "Compares the heroes of one quality in staged fights.") { quality, fights };
        // At least one fight is needed, because Average throws on an empty array and Percent
        // divides by the count.
        command.SetAction(given => Run(given.GetValue(quality), Math.Max(given.GetValue(fights), 1)));
        return command;
    }

    private static int Run(RoleQualityType quality, int fights)
    {
        using TestGame game = TestGame.InLobby();
        var arena = new Arena(game);
        LineUp[] lineUps = [.. Enumerable.Range(0, fights).Select(LineUp.Draw)];
        double[] without = [.. lineUps.Select(lineUp => arena.Fight(lineUp, role: null))];
        Dictionary<int, double[]> margins = [];
        foreach (int role in game.Tables.GetPlayerRoleCfg().Keys.Where(role => new Hero(role).Quality == (int)quality))
        {
            margins[role] = [.. lineUps.Select(lineUp => arena.Fight(lineUp, role))];
            Console.WriteLine($"{role,2} {game.Tables.GetRoleDataCfg(role)!.strImg,-20} adds {Gain(role),3} to the margin");
        }

        return Verdict.Print(
            new { winsWithout = Percent(fight => without[fight] > 0), heroes = margins.Keys.Select(Score) }, null);

        // An average margin of 0.35 with the hero against 0.10 without gives 25.
        int Gain(int role) => (int)Math.Round(100 * (margins[role].Average() - without.Average()));

        // Integer division rounds down: 41 of 60 fights give 68.
        int Percent(Func<int, bool> holds) => 100 * Enumerable.Range(0, fights).Count(holds) / fights;

        // A tie counts as best for each hero that shares it, so these shares can add up to more
        // than 100.
        object Score(int role) => new
        {
            role,
            gain = Gain(role),
            wins = Percent(fight => margins[role][fight] > 0),
            best = Percent(fight => margins.Values.All(other => other[fight] <= margins[role][fight])),
        };
    }
}
