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
        Assert.Equal(story, storyAgain);
        Assert.Equivalent(report, again, strict: true);
    }

    private static (CampaignReport Report, string Story) Play(CampaignPlan plan)
    {
        var story = new StringWriter();
        return (CampaignRun.Play(plan, story), story.ToString());
    }
}
