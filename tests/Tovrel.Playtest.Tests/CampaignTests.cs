/*
 * Whole campaigns are played by a simulated player from a plan, and the report at the end is
 * checked. Play runs one plan and returns its report with the text written along the way. The
 * plans vary the seed, the last level, the tutorial and the player's habits.
 */
using Tovrel.Playtest.Campaign;

namespace Tovrel.Playtest.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void New_player_clears_chapter_1_without_a_defeat_and_the_same_seed_plays_the_same_game()
    {
        var plan = new CampaignPlan { Seed = 7, LastLevel = 6, WithTutorial = false };

        (CampaignReport report, string story) = Play(plan);
        (CampaignReport again, string storyAgain) = Play(plan);

        Assert.Null(report.Failure);
        Assert.Equal((6, 0, 0), (report.LevelsCleared, report.Defeats, report.Errors));
        // The story is compared as well as the report, since two runs could differ on the way and
        // still end with the same figures.
        Assert.Equal(story, storyAgain);
        Assert.Equivalent(report, again, strict: true);
    }

    [Fact]
    public void Player_who_follows_the_hand_ends_the_tutorial_in_level_2()
    {
        (CampaignReport report, _) = Play(new CampaignPlan { LastLevel = 2 });

        Assert.Equal((null, true, 2), (report.Failure, report.TutorialEnded, report.LevelsCleared));
    }

    [Fact]
    public void Player_who_never_levels_a_hero_is_stopped_by_chapter_3_and_the_failure_tells_how()
    {
        var plan = new CampaignPlan { Seed = 3, LastLevel = 18, MostTries = 3, Habits = new() { LevelsHeroes = false } };

        (CampaignReport report, _) = Play(plan);

        // Level 18 is the plan's last, so 17 is the most that a stopped player can have cleared.
        // With 12 cleared, the failure has to name level 13.
        Assert.InRange(report.LevelsCleared, 6, 17);
        Assert.Contains($"gave up on level {report.LevelsCleared + 1}", report.Failure);
        Assert.Contains("Seed 3", report.Failure);
        Assert.Matches("press at .* on .*BattleResultUI", report.Failure);
    }

    private static (CampaignReport Report, string Story) Play(CampaignPlan plan)
    {
        // Each run writes to a writer of its own, which keeps two stories apart for comparison.
        var story = new StringWriter();
        return (CampaignRun.Play(plan, story), story.ToString());
    }
}
