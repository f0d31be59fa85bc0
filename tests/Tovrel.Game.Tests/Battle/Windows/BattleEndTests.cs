/*
 * Plays battles to their end and checks what the revive, unlock and result windows offer and pay.
 * Beaten loses a fight and hands back the game with the revive window open, while the winning
 * tests go through WinLevel or decide the last fight themselves. Gold is noted before a button is
 * tapped, since the tap or the video after it brings the payment. Where a level is won and paid
 * out, the box is opened before the game can return to the lobby.
 */
namespace Game.Tests;

public sealed class BattleEndTests : BoardTest
{
    private const string Result = "BattleResultUI";
    private const string Count = "Panel/Middle/ReviveBg/Bg/Bg/CountDownNumText";

    [Fact]
    public void Without_an_answer_the_revive_counts_down_to_a_loss_without_gold()
    {
        using var game = Beaten();
        // Half a second of offset puts each reading below between two ticks of the countdown
        // instead of on one.
        game.Run(0.5);
        for (int left = BattleReviveWindow.CountDownNum; left > 0; left--)
        {
            Assert.Equal($"{left}", game.TextOf("BattleReviveUI", Count));
            game.Run(1);
        }

        Assert.False(game.IsOpen("BattleReviveUI"));
        game.Run(4);
        Assert.Equal(["SureBtn"], ResultButtons(game));
        // The fight was lost in the first part, so the progress reads one out of all parts.
        Assert.Equal(
            $"1/{game.Map.GetMapGameNodeCount()}", game.TextOf(Result, "Panel/ResultBg/LevelProgress/LevelBar/LevelData"));
        game.TapResultButton("SureBtn");
        game.RunUntilLobby();
    }

    [Fact]
    public void A_revive_for_gold_needs_its_whole_price_and_comes_once_in_a_battle()
    {
        using var game = Beaten();
        // One coin short must be refused with a toast. One more makes the price exact, and the
        // purchase leaves zero.
        CurrencyProxy.Instance.AddGold(BattleReviveWindow.CostGoldNum - 1);
        game.TapReviveButton("GoldReviveBtn");
        game.Step(2);
        Assert.Equal(["水晶不足"], game.Toasts);

        CurrencyProxy.Instance.AddGold(1);
        game.TapReviveButton("GoldReviveBtn");
        // Running past the whole countdown shows that it cannot end the battle once the revive is
        // bought.
        game.Run(BattleReviveWindow.CountDownNum + 1);
        Assert.Equal((0, false), (game.Gold, game.IsOpen(Result)));

        // The second defeat must lead straight to the result, without another offer.
        game.DecideFight(won: false);
        game.Window(Result);
        Assert.False(game.IsOpen("BattleReviveUI"));
    }

    [Fact]
    public void Asking_for_the_revive_video_stops_the_countdown_and_only_a_watched_one_revives()
    {
        using var game = Beaten();
        game.TapReviveButton("VideoReviveBtn");
        game.SkipVideo();
        // The wait is longer than the countdown, yet the button must still work, because the first
        // request stopped the clock even though its video was skipped.
        game.Run(BattleReviveWindow.CountDownNum + 1);

        game.TapReviveButton("VideoReviveBtn");
        game.WatchVideo();
        game.RunUntil(MapStageType.MapReady);

        Assert.False(game.IsOpen("BattleReviveUI") || game.IsOpen(Result));
    }

    [Fact]
    public void The_hidden_offer_follows_every_box_part_but_not_a_boss_on_one()
    {
        using var game = TestGame.InBattle(deployed: FullGrid, level: 30);
        int last = game.Map.GetMapGameNodeCount();
        // The last part has to be a box part as well, or the missing offer after the boss would
        // prove nothing.
        Assert.True(BattleMapProxy.IsBoxPart(last));
        SortedSet<int> offeredAfter = [];
        // The window stays open over many steps; the set keeps each part once and in ascending
        // order, ready for the comparison.
        game.Stepped += () => _ = game.IsOpen("HideWelfareUI") && offeredAfter.Add(ChapterProxy.Instance.CurPartIdx);

        game.WinLevel();

        // The range stops at last - 1, which leaves out the boss.
        Assert.Equal(Enumerable.Range(1, last - 1).Where(BattleMapProxy.IsBoxPart), offeredAfter);
    }

    [Theory]
    [InlineData("plainly", 1)]
    [InlineData("by video", 5)]
    [InlineData("plainly after a skipped video", 1)]
    [InlineData("by video after a skipped one", 5)]
    [InlineData("plainly when there is no video", 1)]
    public void The_result_pays_what_it_shows_once(string how, int multiple)
    {
        var setup = new TestSetup { Supply = how.EndsWith("no video") ? TestSetup.BreakVideos : null };
        using var game = TestGame.InBattle(deployed: FullGrid, setup: setup);
        game.WinLevel();
        (int before, int shown) = (game.Gold, RewardProxy.Instance.GetChapterReward());
        Assert.Equal($"{shown}", game.TextOf(Result, "Panel/ResultBg/GoldBg/GoldRewardText"));
        Assert.Equal(["VideoBtn"], ResultButtons(game));
        // These cases try the video first and get nothing from it. Without a supply of videos none
        // is playing, so there is nothing to skip.
        if (how.Contains("skipped") || how.EndsWith("no video"))
        {
            game.TapResultButton("VideoBtn");
            game.Step(2);
            if (game.IsVideoPlaying)
            {
                game.SkipVideo();
            }
        }

        game.TapResultButton(multiple == 1 ? "CancleBtn" : "VideoBtn");
        if (multiple > 1)
        {
            game.WatchVideo();
        }

        // A video that fails for the box, which lies over the result, must not bring these buttons back to life.
        var result = (BattleResultWindow)game.Window(Result);
        PlatformManager.Instance.OnVideoFailed();
        result.OnCancleBtnClick();
        // With a reward of zero the next check would hold for any multiple.
        Assert.True(shown > 0);
        // The late failure and the extra click above must not have added a second payment to this
        // difference.
        Assert.Equal(shown * multiple, game.Gold - before);
        game.OpenBox();
        game.RunUntilLobby();
    }

    [Fact]
    public void The_first_level_multiplies_its_gold_without_a_video_and_only_on_its_first_clear()
    {
        using var game = TestGame.InBattle(deployed: [(A, 3)], level: 1);
        game.WinLevel();
        (int before, int gold) = (game.Gold, RewardProxy.Instance.GetChapterReward());
        // The hidden VideoBg marks the button as free of a video: one tap pays five times the gold
        // at once.
        Assert.False(game.IsShown(Result, "Panel/ResultBg/VideoBtn/VideoBg"));
        game.TapResultButton("VideoBtn");
        Assert.Equal((5 * gold, false), (game.Gold - before, game.IsVideoPlaying));
        game.OpenBox();
        game.RunUntilLobby();

        // The second clear of the same level must ask for the video again and no longer count as
        // new.
        game.EnterBattle(level: 1);
        game.WinLevel();
        Assert.True(game.IsShown(Result, "Panel/ResultBg/VideoBtn/VideoBg"));
        Assert.False(game.IsShown(Result, "Panel/ResultBg/LevelProgress/NewImg"));
    }

    [Fact]
    public void Quick_clicks_on_the_unlock_window_do_not_press_the_result_that_opens_under_them()
    {
        using var game = TestGame.InBattle(deployed: [(A, 3)], level: 1);
        // The last part is decided here directly, which leaves the unlock window open for the
        // taps.
        game.WinUpTo(game.Map.GetMapGameNodeCount());
        game.DecideFight(won: true);
        Vector2 close = game.Aim(game.Find("UnLockRoleWindow", "CloseBtn"));
        int before = game.Gold;

        // The first tap closes the unlock window, and the others may land on the result that opens
        // at the same spot.
        game.TapQuickly(close, times: 3);
        game.Window(Result);
        game.Run(2);

        // Unchanged gold and an open result show that no tap went through; a deliberate tap
        // afterwards must still pay.
        Assert.Equal((before, true), (game.Gold, game.IsOpen(Result)));
        game.TapResultButton("VideoBtn");
        Assert.Equal(5 * RewardProxy.Instance.GetChapterReward(), game.Gold - before);
        game.OpenBox();
        game.RunUntilLobby();
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame Beaten()
    {
        var game = TestGame.InBattle(deployed: [A]);
        game.DecideFight(won: false);
        game.Window("BattleReviveUI");
        return game;
    }

    private static IEnumerable<string> ResultButtons(TestGame game) =>
        ((string[])["VideoBtn", "CancleBtn", "SureBtn"]).Where(button => game.IsShown(Result, $"Panel/ResultBg/{button}"));
}
