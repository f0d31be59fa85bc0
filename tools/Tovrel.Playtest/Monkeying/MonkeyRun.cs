using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Monkeying;

/// <summary>
/// Plays in bouts. In each, the sensible <see cref="Player"/> may first take the game to a far window; the
/// <see cref="Monkey"/> then has its way; and the game is quit on the spot, taken back to the lobby, or left as it stands.
/// </summary>
internal sealed class MonkeyRun
{
    private const int LongestLeadIn = 12_000;
    private const int LongestRomp = 8000;
    private const int FramesBetweenLines = 20_000;

    /// <summary>The windows that chance alone seldom comes to, since they lie deep in a battle.</summary>
    private static readonly UIWindowParams[] FarWindows =
    [
        UIConfig.BattleResultUI, UIConfig.BattleReviveUI, UIConfig.BattleDiscardUI, UIConfig.UnLockRoleWindow,
        UIConfig.HideWelfareUI, UIConfig.OpenBoxUI,
    ];

    private readonly TestGame game;
    private readonly Random dice;
    private readonly Monkey monkey;
    private readonly Keeper keeper;
    private int antics;
    private int rompedFrames;
    private int launches = 1;

    private MonkeyRun(TestGame game, int seed)
    {
        (this.game, dice) = (game, new Random(seed));
        (monkey, keeper) = (new Monkey(game, dice), new Keeper(game));
    }

    /// <summary>Plays from the save that the seed chooses. A failure is told in the report, not thrown.</summary>
    public static MonkeyReport Play(int seed, int frames, TextWriter progress)
    {
        Start start = Start.For(seed);
        progress.WriteLine($"Seed {seed}: {start.Name}.");
        return Play(start.Launch(seed), seed, frames, progress);
    }

    /// <summary>Takes the game up wherever it stands, and disposes it.</summary>
    public static MonkeyReport Play(TestGame game, int seed, int frames, TextWriter progress)
    {
        var run = new MonkeyRun(game, seed);
        string? failure = Verdict.Of(game, seed, () => run.PlayBouts(frames, progress));
        SortedSet<string> seen = run.keeper.WindowsSeen;
        int errors = Math.Max(game.Errors.Count, failure is null ? 0 : 1);
        return new MonkeyReport(seed, run.keeper.Frames, seen.Count, errors, run.antics, run.launches, seen, failure);
    }

    private void PlayBouts(int frames, TextWriter progress)
    {
        while (keeper.Frames < frames)
        {
            int lines = keeper.Frames / FramesBetweenLines;
            PlayBout(frames);
            if (keeper.Frames / FramesBetweenLines > lines)
            {
                progress.WriteLine($"frame {keeper.Frames}: {antics} antics, {keeper.WindowsSeen.Count} windows");
            }
        }

        // Only a launch reads every record of the save.
        GoHome(playsOn: false);
        Relaunch();
        GoHome(playsOn: false);
    }

    private void PlayBout(int lastFrame)
    {
        // The monkey keeps about half of all frames for itself.
        if (dice.Next(2) == 0 && rompedFrames > keeper.Frames / 2)
        {
            LeadIn(Math.Min(lastFrame, keeper.Frames + LongestLeadIn));
        }

        // Short romps are the likelier, down to one that ends while the game is still starting.
        Romp(Math.Min(lastFrame, keeper.Frames + (int)(Math.Pow(dice.NextDouble(), 2) * LongestRomp)));
        keeper.CheckSave();
        switch (dice.Next(4))
        {
            case 0 when keeper.Frames < lastFrame:
                Relaunch();
                break;
            case 1 or 2:
                GoHome(playsOn: dice.Next(8) == 0);
                break;
        }
    }

    private void LeadIn(int lastFrame)
    {
        Player player = NewPlayer();
        UIWindowParams[] goals = Array.FindAll(FarWindows, window => window == UIConfig.BattleResultUI || dice.Next(2) == 0);
        while (keeper.Frames < lastFrame && !goals.Any(goal => game.IsOpen(goal.name)))
        {
            player.Move();
        }
    }

    private void Romp(int lastFrame)
    {
        int first = keeper.Frames;
        for (; keeper.Frames < lastFrame; antics++)
        {
            monkey.Move();
            game.Draw();
        }

        rompedFrames += keeper.Frames - first;
    }

    private void Relaunch()
    {
        keeper.CountBelongingsAtQuit();
        monkey.Relaunch();
        launches++;
    }

    private void GoHome(bool playsOn) => new WayHome(game, NewPlayer()).Walk(playsOn);

    /// <summary>A new one each time, since the monkey has spoilt what the last one meant to do next.</summary>
    private Player NewPlayer()
    {
        game.RunUntil(() => UIManager.Existing is not null);
        return new Player(game, new Habits(), dice.Next());
    }
}
