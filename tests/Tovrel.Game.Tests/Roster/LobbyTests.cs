/*
 * Tests the lobby: the chapter carousel, level choice and start button, the tabs, red dots, gold
 * bar, and the windows that open from it. At opens a lobby at a saved position and waits for the
 * carousel, because a level is chosen only once it has settled. Start attempts are observed by
 * listening for BattleLogicCommand notices rather than by entering the battle. AssertCentred
 * judges by position on screen which chapter the carousel rests on.
 */
namespace Game.Tests;

public sealed class LobbyTests
{
    private const string Nodes = "Panel/GateSection/List";

    /// <summary>
    /// Reads the selection from the model, so a tap is proven by its effect and not just by how the
    /// button looks.
    /// </summary>
    private static (int Chapter, int Level) Chosen => (ChapterProxy.Instance.CurChapterId, ChapterProxy.Instance.CurChapterIdx);

    [Fact]
    public void The_carousel_rests_on_the_saved_chapter_with_the_saved_level_selected()
    {
        using TestGame game = At(chapter: 3, level: 2);

        AssertCentred(game, chapter: 3);
        Assert.Equal((3, 2), Chosen);
        Assert.Equal("第三章", game.TextOf("Main", "Panel/Title/Label"));
        string name = game.Tables.GetStringCN(game.Tables.GetChapterRewardName(game.Tables.GetChapterRewardId(3, 2)));
        Assert.Equal($"3.2{name}", game.TextOf("Main", "Panel/GateSection/Label"));
        // Cards split into three groups around the saved chapter: earlier ones marked, the current
        // one large, later ones locked. With six chapters, the last group is Range(4, 3), that is
        // 4, 5 and 6.
        Assert.Equal([1, 2], CardsShowing(game, "Mark"));
        Assert.Equal([3], CardsShowing(game, "BgBig"));
        Assert.Equal(Enumerable.Range(4, game.Tables.GetChapterCount() - 3), CardsShowing(game, "Lock"));

        // This node lies beyond the saved level, so the tap must change nothing, while the earlier
        // node can be chosen.
        game.Tap("Main", $"{Nodes}/Item_3");
        Assert.Equal((3, 2), Chosen);
        game.Tap("Main", $"{Nodes}/Item_1");
        Assert.Equal((3, 1), Chosen);
    }

    [Theory]
    [InlineData(100, 2, 2)]
    [InlineData(350, 1, 6)]
    public void A_drag_snaps_to_the_nearest_chapter(float distance, int chapter, int level)
    {
        using TestGame game = At(chapter: 2, level: 2);

        // A drag of 100 is too short and falls back to chapter 2 with level 2. A drag of 350
        // reaches chapter 1, which is cleared, so its last level, 6, is selected.
        game.SwipeCarousel(distance);

        AssertCentred(game, chapter);
        Assert.Equal((chapter, level), Chosen);
    }

    [Fact]
    public void A_locked_chapter_can_be_looked_at_but_not_started()
    {
        using TestGame game = At(chapter: 1, level: 3);
        // Listening starts before the first tap, so an unwanted start anywhere in the test is
        // recorded.
        List<Notification> starts = game.Hear(BattleLogicCommand.NAME);

        // A negative distance moves on to chapter 2, which is still locked: its label appears, but
        // no level node may be on.
        game.SwipeCarousel(-350);
        game.Tap("Main", $"{Nodes}/Item_1");
        game.Tap("Main", "Panel/StartBtn");
        Assert.StartsWith("2.1", game.TextOf("Main", "Panel/GateSection/Label"));
        Assert.DoesNotContain(game.Find("Main", Nodes).GetComponentsInChildren<Toggle>(), node => node.IsOn);

        // Nor in the moment before the carousel has found the saved chapter again.
        game.OpenTeamTab();
        // The tab is left and reopened with no wait, so the start button is tapped while the
        // carousel is still moving.
        game.OpenLobbyTab();
        game.Tap("Main", "Panel/StartBtn");
        Assert.Empty(starts);

        // Once settled, the carousel is back at the saved place, not at the locked chapter viewed
        // earlier.
        game.AwaitCarousel();
        Assert.Equal((1, 3), Chosen);
    }

    [Fact]
    public void A_lobby_that_has_just_opened_does_not_start_the_level_chosen_last_time()
    {
        using TestGame game = At(chapter: 1, level: 3);
        List<Notification> starts = game.Hear(BattleLogicCommand.NAME);
        // Picks level 1 before leaving, so the old choice differs from the saved level 3 and can
        // be told apart.
        game.Tap("Main", $"{Nodes}/Item_1");
        game.OpenTeamTab();

        game.OpenLobbyTab();
        game.Tap("Main", "Panel/StartBtn");
        game.AwaitCarousel();
        game.Tap("Main", "Panel/StartBtn");

        // The first start recorded must be the saved level. Had the early tap counted, this entry
        // would hold (1, 1).
        Assert.Equal((1, 3), starts[0].Body);
    }

    [Fact]
    public void With_everything_cleared_the_last_chapter_can_be_replayed()
    {
        using TestGame game = At(chapter: 7, level: 1);
        // Chapter 7 is one past the last, which is how a finished game is saved; the carousel must
        // then rest on 6.
        Assert.True(ChapterProxy.Instance.IsAllCleared);
        AssertCentred(game, chapter: 6);
        List<Notification> starts = game.Hear(BattleLogicCommand.NAME);

        game.Tap("Main", $"{Nodes}/Item_4");
        game.Tap("Main", "Panel/StartBtn");

        Assert.Equal(((6, 4), BattleLogicCommand.EnterBattleMap), (starts[0].Body, starts[0].Type));
    }

    [Fact]
    public void Each_tab_shows_its_page_alone_and_a_closed_lobby_leaves_nothing_running()
    {
        using TestGame game = At(chapter: 2, level: 1);
        string[] pages = ["Main", "Setting", "Team", "PictorialBookUI"];
        game.Run(2);
        // The count is taken after two seconds, when opening work has had time to finish, and
        // serves as the baseline for leaks.
        int running = RunningTasks();
        List<Notification> reports = game.Hear(MainMediator.ON_FOUCESITEM_CHANGE);

        for (int round = 0; round < 3; round++)
        {
            game.OpenTeamTab();
            Assert.Equal(["Team"], pages.Where(game.IsOpen));
            game.OpenBookTab();
            Assert.Equal(["PictorialBookUI"], pages.Where(game.IsOpen));

            // Left again before its first glide is due.
            game.OpenLobbyTab();
            Assert.Equal(["Main", "Setting"], pages.Where(game.IsOpen));
        }

        game.AwaitCarousel();
        // Just one report may arrive, from the lobby that stayed open; more would mean that a
        // closed one was still working.
        Assert.Single(reports);
        Assert.Equal(running, RunningTasks());
        // Reopening must not add a second set of chapter cards.
        Assert.Equal(game.Tables.GetChapterCount(), game.Find("Main", "Panel/CenterBox/Content").Transform.ChildCount);

        // Stopped tasks may still be in the list, so they are left out of the count.
        static int RunningTasks() => TimerManager.Instance.Tasks.Count(task => !task.IsStopped);
    }

    [Fact]
    public void Red_dots_and_the_gold_bar_follow_their_models()
    {
        using TestGame game = At(chapter: 1, level: 1);
        const string TeamDot = "Panel/BottomBox/Team/Background/FieldGuideRed";
        Assert.True(game.IsShown("Main", "Panel/RightBox/SignIn/Tip"));
        Assert.False(game.IsShown("MainDocker", TeamDot));

        SignInProxy.Instance.OnSignIn(multiple: 1);
        // A level-up needs both cards and gold, so both are granted before the team dot is
        // expected.
        HeroProxy.Instance.AddCard(1, HeroProxy.Instance.GetUpLevelCard(1));
        CurrencyProxy.Instance.AddGold(HeroProxy.Instance.GetUpLevelGold(1));
        game.Step(2);

        Assert.False(game.IsShown("Main", "Panel/RightBox/SignIn/Tip"));
        Assert.True(game.IsShown("MainDocker", TeamDot));
        Assert.Equal($"{game.Gold}", game.TextOf("MainCurrencyUI", "Gold/GoldLabel"));
        Assert.True(game.IsShown("MainCurrencyUI", "Gold/Flash"));

        // Lets the flash from the gain run out, so that the check below sees only what spending
        // does.
        game.Run(1);
        // Taking all the gold leaves the cards in place, yet the dot must go, because the level-up
        // can no longer be paid. Spending must not flash the bar.
        CurrencyProxy.Instance.AddGold(-game.Gold);
        game.Step(2);
        Assert.Equal("0", game.TextOf("MainCurrencyUI", "Gold/GoldLabel"));
        Assert.False(game.IsShown("MainCurrencyUI", "Gold/Flash"));
        Assert.False(game.IsShown("MainDocker", TeamDot));
    }

    [Theory]
    [InlineData("Task", "Task")]
    [InlineData("RightBox/Welfare", "WelfareUI")]
    [InlineData("RightBox/Shop", "ShopUI")]
    [InlineData("RightBox/SignIn", "SignIn")]
    [InlineData("RightBox/Login", "LoginReward")]
    public void A_shortcut_opens_its_window(string button, string window)
    {
        using var game = TestGame.InLobby();
        // Proves that the window was not open already, so the tap is what opened it.
        Assert.False(game.IsOpen(window));

        game.Tap("Main", $"Panel/{button}");

        Assert.True(game.Window(window).IsOpen);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_daily_gift_opens_by_itself_after_a_battle_but_not_at_launch(int newPlayerGiftsTaken, bool opens)
    {
        // A player with no gifts taken is also marked as not having seen the window; one with two
        // taken is past the new player stage.
        var welfare = new WelfareData { _newWelfare = newPlayerGiftsTaken, _isFirstShowWindow = newPlayerGiftsTaken == 0 };
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.Welfare] = welfare } });
        game.AwaitCarousel();
        Assert.False(game.IsOpen("WelfareUI"));
        // The daily gift shows a countdown on its button, while for a new player the text stays
        // empty.
        Assert.Matches(opens ? @"^\d+:\d\d" : "^$", game.TextOf("Main", "Panel/RightBox/Welfare/countDownText"));

        // Returning from battle is what triggers the window; at launch it stayed shut in both
        // cases.
        game.EnterBattle();
        game.LeaveBattle();
        game.Step(3);

        Assert.Equal(opens, game.IsOpen("WelfareUI"));
    }

    /// <summary>
    /// Returns once the carousel is at rest. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame At(int chapter, int level)
    {
        var game = TestGame.InLobby(TestSetup.At(chapter, level));
        game.AwaitCarousel();
        return game;
    }

    /// <summary>
    /// Ids of the chapters whose card shows the given part, in the order of the chapter table.
    /// </summary>
    private static IEnumerable<int> CardsShowing(TestGame game, string part) =>
        game.Tables.GetChapterDataCfg().Keys.Where(id => game.IsShown("Main", $"Panel/CenterBox/Content/{id}/LevelBg/{part}"));

    /// <summary>
    /// The start button marks the centre, so a chapter is centred when its card has the same X
    /// within 0.1.
    /// </summary>
    private static void AssertCentred(TestGame game, int chapter) => Assert.Equal(
        game.Find("Main", "Panel/StartBtn").Transform.Position.X,
        game.Find("Main", $"Panel/CenterBox/Content/{chapter}").Transform.Position.X,
        tolerance: 0.1);
}
