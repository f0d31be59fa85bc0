/*
 * Plays a save battle by battle until the campaign or the plan's last level is cleared, or a
 * failure ends it. The loop runs inside Verdict.Of, which hands a failure back as text, so a
 * report is made either way. Each turn of the loop makes one try at the furthest level and reads
 * the outcome from the game's own chapter progress. The frames counted on every step are the clock
 * for the report, the progress lines and the relaunches.
 */
using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Campaign;

/// <summary>Has the <see cref="Player"/> take a new save through the campaign, and keeps the score.</summary>
internal sealed class CampaignRun
{
    private static readonly TimeSpan Sitting = TimeSpan.FromMinutes(30);

    /// <summary>About four times the moves that the longest battle of the campaign, or round of the lobby, takes.</summary>
    private const int MostMoves = 4000;

    private readonly CampaignPlan plan;
    private readonly TextWriter progress;
    private readonly TestGame game;
    private readonly Player player;
    private readonly FightLog fights;
    private readonly List<int> tries = [];
    private int frames;
    private int days;
    private int defeats;

    private CampaignRun(CampaignPlan plan, TextWriter progress)
    {
        (this.plan, this.progress) = (plan, progress);
        game = TestGame.Booting(new TestSetup { Seed = plan.Seed, OpenGuide = plan.WithTutorial, KeepLoginReward = true });
        player = new Player(game, plan.Habits, plan.Seed);
        fights = new FightLog(game);
        game.Stepped += () => frames++;
    }

    /// <summary>
    /// The current level is the one still to be beaten, so it counts only once all are cleared: at
    /// level 7 that is 6 cleared, or 7 if the campaign ends there.
    /// </summary>
    private static int LevelsCleared => ChapterProxy.Instance.currentLevel - (ChapterProxy.Instance.IsAllCleared ? 0 : 1);

    private TimeSpan Played => TimeSpan.FromSeconds(frames / HeadlessHost.FramesPerSecond);

    private bool IsInBattle => game.IsOpen(UIConfig.HUDWindow.name);

    /// <summary>Writes a line about each battle. A failure is told in the report, not thrown.</summary>
    public static CampaignReport Play(CampaignPlan plan, TextWriter progress) => new CampaignRun(plan, progress).Play();

    private CampaignReport Play()
    {
        (int cleared, bool tutorialEnded) = (0, false);
        string? failure = Verdict.Of(game, plan.Seed, () =>
        {
            game.RunUntilLobby();
            while (!ChapterProxy.Instance.IsAllCleared && cleared < (plan.LastLevel ?? int.MaxValue))
            {
                // The results are copied out after each finished battle, so a failure in the next
                // one leaves the report with the last known state.
                PlayBattle();
                (cleared, tutorialEnded) = (LevelsCleared, plan.WithTutorial && GuideProxy.Instance.IsGuideEnd());
            }
        });
        return new CampaignReport(
            plan.Seed, tutorialEnded, cleared, defeats, fights.LongestSeconds, fights.MedianSeconds, game.Errors.Count,
            (int)Played.TotalMinutes, tries, failure);
    }

    /// <summary>From the lobby and its errands, through one battle, and back.</summary>
    private void PlayBattle()
    {
        int level = LevelsCleared + 1;
        // There is one entry per level, and the last belongs to the level being played. With 5
        // tries allowed, the sixth arrival at the same level throws before a battle starts.
        if (tries.Count < level)
        {
            tries.Add(0);
        }
        else if (tries[^1] == plan.MostTries)
        {
            throw new HeadlessException($"The player gave up on level {level} after {plan.MostTries} tries.");
        }

        // After each 30 minutes of game time the player goes away for a day. This is checked only
        // between battles, so a relaunch never cuts one short.
        if (Played >= Sitting * (days + 1))
        {
            days++;
            game.Relaunch(away: TimeSpan.FromDays(1));
        }

        player.PlayUntil(() => IsInBattle, MostMoves, "a battle");
        if (ChapterProxy.Instance.CurLevelId != level)
        {
            throw game.Failure($"The lobby started level {ChapterProxy.Instance.CurLevelId} in place of the furthest, {level}.");
        }

        tries[^1]++;
        // The log holds the fights of the whole campaign, so the count before the battle marks
        // where its own begin.
        int earlierFights = fights.Fights.Count;
        player.PlayUntil(() => !IsInBattle, MostMoves, "the end of the battle");
        // A win raises the cleared count from level - 1 to level; a loss leaves it as it was.
        bool won = LevelsCleared == level;
        defeats += won ? 0 : 1;
        Tell(level, won, [.. fights.Fights.Skip(earlierFights)]);
    }

    /// <summary>
    /// Needs at least one fight and one hero in the team, since Max and Average throw on an empty
    /// list. Margins are printed in percent: 0.42 becomes 42, and a fight lost by 0.3 becomes -30.
    /// </summary>
    private void Tell(int level, bool won, List<Fight> fought)
    {
        List<int> team = TeamProxy.Instance.GetNowEquipmentHeros();
        string margins = string.Join(' ', fought.Select(fight => Math.Round(100 * fight.Margin)));
        progress.WriteLine(
            $@"{Played:h\:mm} level {level}, try {tries[^1]}: {(won ? "won" : "lost")}; "
            + $"{HeroProxy.Instance.HaveHero.Count} heroes, team at level {team.Average(HeroProxy.Instance.GetRoleLv):0.0}, "
            + $"{game.Gold} gold; longest fight {fought.Max(fight => fight.Seconds):0} s, margins {margins}");
    }
}
