/*
 * Opens real windows, earns a toast by watching a video and follows the toast's band until it
 * closes. Each test brings up its own windows and names the titles that must stay readable;
 * AssertToastKeepsClearOf does the measuring.
 */
namespace Game.Tests;

/// <summary>A toast comes over whatever window is open: it must be read, and so must that window's title.</summary>
public sealed class ToastPlacementTests
{
    [Fact]
    public void The_toast_of_a_paid_video_leaves_the_reward_banner_clear()
    {
        using var game = TestGame.InLobby(TestSetup.At(2, 3));
        game.Tap("Main", "Panel/RightBox/Shop");
        game.Tap("ShopUI", "maskBg/shopPanel/shopContent/receiveDiamond/freeRecriveButton/canReceiveButton");
        game.WatchVideo();

        AssertToastKeepsClearOf(game, "奖励领取成功", ("RewardWindow", "Panel/Title"));
    }

    [Fact]
    public void The_toast_of_a_redraw_by_video_leaves_the_part_strip_and_the_draws_title_clear()
    {
        // The draw is fixed so that the same window comes up each time.
        using var game = TestGame.InBattle(deployed: [], nextDraw: [1, 2, 4]);
        game.AwaitReels();
        game.Tap("Lottery", "Panel/RefreshAllBtn");
        game.WatchVideo();

        AssertToastKeepsClearOf(
            game, "奖励领取成功", ("BattleMainUI", "Panel/CellBg"), ("BattleMainUI", "Panel/DesText"), ("Lottery", "Panel/Title"));
    }

    /// <summary>Follows the toast from its start to its end.</summary>
    private static void AssertToastKeepsClearOf(TestGame game, string toast, params (string Window, string Path)[] titles)
    {
        Assert.Equal([toast], game.Toasts);
        CommonTipsWindow tip = UIManager.Instance.Windows.OfType<CommonTipsWindow>().Single(window => window.IsOpen);
        RectTransform band = tip.Find<Image>("Tips/Bg").RectTransform;
        // The titles are measured once, before the toast moves, while the band is measured anew at
        // each look.
        Rect[] clear = [.. titles.Select(title => UISpace.ScreenBounds(game.Find(title.Window, title.Path).GetComponent<RectTransform>()!))];
        game.RepeatWhile(() => tip.IsOpen, () =>
        {
            Rect seen = UISpace.ScreenBounds(band);
            // Cutting the band to the screen leaves it unchanged only if it lies wholly inside.
            Assert.True(Screen.Bounds.Intersect(seen) == seen, $"The toast's band {seen} leaves the screen.");
            foreach (Rect title in clear)
            {
                Assert.False(seen.Overlaps(title), $"The toast's band {seen} lies on a title at {title}.");
            }

            // Small steps keep the band from passing over a title between two looks; 400 of them
            // cover 20 seconds.
            game.Run(0.05);
        }, most: 400);
    }
}
