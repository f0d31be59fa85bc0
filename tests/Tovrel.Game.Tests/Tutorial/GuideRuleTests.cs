/*
 * Each test starts a game, changes a guide row, a saved position or a window by hand, and asks
 * GuideProxy or GuidanceManager what follows from it. Where the position or the shown step
 * matters, the guide is paused first, so that it does not move on by itself.
 */
namespace Game.Tests;

/// <summary>The rules that the shipped tree and table do not reach, and that other content may count on.</summary>
public sealed class GuideRuleTests : TutorialTest
{
    private static GuidanceManager Guidance => GuidanceManager.Instance;

    /// <summary>
    /// The flag is set on the row of step 3 alone: a saved 3 loads as 1 when renew is 1 and stays 3
    /// when it is 0, while a saved 99 stays 99 despite the flag.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(0, 3, 3)]
    [InlineData(1, 99, 99)]
    public void Loading_restarts_a_guide_only_from_a_step_that_asks_for_it(int renew, int saved, int loaded)
    {
        Start();
        Guidance.PauseGuide();
        Guide.GetGuideInfo(2, 3)!.renew = renew;
        Guide.SetRunningGuide(2, saved, save: true);

        Guide.GetData();

        Assert.Equal((2, loaded), Position);
    }

    /// <summary>
    /// The game stands at chapter 2, level 3. Type 8 therefore holds for "1 6" and "2 2", which lie
    /// before it, but not for "2 3" itself, nor for "0 1" or a lone number.
    /// </summary>
    [Theory]
    [InlineData(2, "Main", true)]
    [InlineData(2, "Team", false)]
    [InlineData(1, "", false)]
    [InlineData(4, "", false)]
    [InlineData(5, "", false)]
    [InlineData(8, "1 6", true)]
    [InlineData(8, "2 2", true)]
    [InlineData(8, "2 3", false)]
    [InlineData(8, "0 1", false)]
    [InlineData(8, "1", false)]
    public void A_numbered_condition_follows_the_game(int type, string parameters, bool holds)
    {
        Start(save: TestSetup.At(chapter: 2, level: 3).Save);

        Assert.Equal(holds, Guidance.CheckCondition(type, [.. parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries)]));
    }

    [Fact]
    public void A_steps_control_exists_while_it_is_on_screen()
    {
        Start();
        FollowTo(1, 1);
        Guidance.PauseGuide();
        Guide.GetGuideInfo(1, 1)!.strBtnName2 = "Panel/Nowhere";

        // The step names no third control, and there is no fourth.
        Assert.Equal([true, false, false, false], Enumerable.Range(1, 4).Select(Guidance.IsGuideTargetExist));

        UIManager.Instance.CloseWindow(UIConfig.Main);
        Assert.False(Guidance.IsGuideTargetExist(1));
        Assert.Contains((LogLevel.Warning, "界面不存在 = Main"), Game.LogLines);
    }
}
