/*
 * Random play is tested here together with the checks around it: MonkeyRun plays from a seed,
 * WayHome leads back to the lobby, and Keeper compares what the player owned at a quit with what
 * the next launch finds. The keeper tests follow one order: earn something, let the keeper count,
 * quit, launch. Sabotage and Losses are keyed by the words that the failure has to contain, so a
 * key is both the name of a case and its expected text. The game's proxies are reached through
 * static instances, so the helpers act on whichever game is running.
 */
using Game;
using Game.Tests;
using Tovrel.Engine;
using Tovrel.Engine.Services;
using Tovrel.Engine.UI;
using Tovrel.Headless;
using Tovrel.Playtest.Monkeying;
using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Tests;

public sealed class MonkeyTests
{
    private const int FreeGood = 101;
    private const int Soldier = 1;
    private const int Box = 11;

    /// <summary>
    /// The first two act once, before the run. The last two act again after each step, so that
    /// nothing the game does in a step can mend the damage for good. Taking away one more than the
    /// gold in hand leaves -1.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Sabotage = new()
    {
        ["Something broke"] = _ => Log.Error("Something broke."),
        ["The gold is negative"] = game => CurrencyProxy.Instance.AddGold(-game.Gold - 1),
        ["The save cannot be read"] = game => game.Stepped += () => File.WriteAllText(game.SavePath, "sixteen bytes..."),
        ["The lobby cannot be reached"] = game => game.Stepped += () => EventSystem.Current?.Enabled = false,
    };

    /// <summary>
    /// What a player earns, and how a faulty quit loses it again once the keeper has counted it, by what the keeper then says.
    /// </summary>
    private static readonly Dictionary<string, (Action Earn, Action Lose)> Losses = new()
    {
        [$"the quit owed 0 crystals and the boxes [{Box}], and the launch owes nothing"] =
            (() => Owed.OweBox(Box), () => Owed.BoxOpened(Box, isAgain: false)),
        ["with 3 cards, and is owned at level 1 with 2 cards"] =
            (() => HeroProxy.Instance.AddCard(Soldier, 3 - HeroProxy.Instance.GetHeroInfo(Soldier)!.nm), LoseACard),
        [$"the book's card of hero {Soldier} at star 1 was claimed, and is waiting"] = (
            () => PictorialBookProxy.Instance.OnRecieveUnLockGift(Soldier, 1),
            () => PictorialBookProxy.Instance.SaveUnlockStarMap(Soldier, 1, state: 1)),
        [$"the shop's good {FreeGood} was bought, and is for sale again"] =
            (() => ShopProxy.Instance.GetCard(FreeGood), PutOnSaleAgain),
        ["within a day of its pick, and is UnComplete at 0"] =
            (() => TaskProxy.Instance.ModDailyTask(TaskProxy.Instance.GetDailyTask(0).cType, 1), ForgetTheProgress),
        ["the sign-in's claims went from 1 to 0"] =
            (() => SignInProxy.Instance.OnSignIn(1), () => SignInProxy.Instance.ResetSignIn()),
        ["went from 1 to 0 before it expired"] = (WatchAVideoForTheDailyGift, ForgetTheVideo),
    };

    /// <summary>
    /// Just the keys become test data; the tests look the delegates up again by key.
    /// </summary>
    public static TheoryData<string> Faults => [.. Sabotage.Keys];

    public static TheoryData<string> Lost => [.. Losses.Keys];

    [Fact]
    public void The_same_seed_plays_the_same_clean_game()
    {
        MonkeyReport report = MonkeyRun.Play(seed: 3, frames: 6000, TextWriter.Null);

        Assert.Null(report.Failure);
        // The run may go past the 6000 frames asked for. At least one antic is required, as a run
        // in which the monkey did nothing would be clean too.
        Assert.True(report is { Frames: >= 6000, Antics: > 0, Errors: 0 });
        Assert.Equivalent(report, MonkeyRun.Play(seed: 3, frames: 6000, TextWriter.Null), strict: true);
    }

    [Fact]
    public void The_way_home_leads_out_of_a_book_left_open_below_its_rewards()
    {
        using var game = TestGame.InLobby();
        var player = new Player(game, new Habits(), seed: 1);
        game.OpenBookTab();
        // Scrolling this far leaves the rewards out of view, which is the state that the way home
        // has to cope with.
        player.Look(UIConfig.PictorialBookUI)!.Scroll("Panel/Main/ScrollWindow", notches: 500);
        game.Run(2);
        // Without news waiting at this point, the last assertion would hold even if the walk did
        // nothing.
        Assert.True(PictorialBookProxy.Instance.HaveImportantNews());

        new WayHome(game, player).Walk(playsOn: true);

        Assert.False(PictorialBookProxy.Instance.HaveImportantNews());
    }

    // The quit pays what the game heard of in that last frame, and the save keeps it, so the check must count it too.
    [Fact]
    public void A_video_watched_to_its_end_just_before_a_quit_pays_once_and_the_keeper_counts_it()
    {
        using var game = TestGame.InLobby();
        var keeper = new Keeper(game);
        int cards = Cards();
        game.Tap("Main", "Panel/RightBox/Shop");
        game.Tap("ShopUI", $"maskBg/shopPanel/shopContent/commoditiesContent/commodity{FreeGood}/buyButton/freeBuyButton");
        game.RunUntil(() => game.IsVideoPlaying, seconds: 1);
        // One second more than the video lasts, so that the wait covers its whole length.
        game.RunUntil(() => !game.IsVideoPlaying, Interlude.Seconds + 1);
        // The cards are not paid yet, so the quit comes between the end of the video and its
        // reward.
        Assert.Equal(cards, Cards());

        keeper.CountBelongingsAtQuit();
        game.Quit();
        game.Launch();
        game.RunUntilLobby();
        // A second launch would add the cards again if the payment were still owed, and the exact
        // sum below would then fail.
        game.Relaunch();

        Assert.Equal(cards + game.Tables.GetShopCardNum(FreeGood), Cards());

        static int Cards() => HeroProxy.Instance.GetAllHeroInfo().Values.Sum(hero => hero.nm);
    }

    [Theory]
    [MemberData(nameof(Lost))]
    public void What_a_quit_loses_fails_the_launch_and_says_what(string loss)
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 2));
        var keeper = new Keeper(game);
        // Earning comes before the count and losing after it, while the game stops. Were both on
        // the same side, the keeper would have no difference to find.
        Losses[loss].Earn();
        game.Step();

        keeper.CountBelongingsAtQuit();
        GameEntry.Current!.Stopping += Losses[loss].Lose;
        game.Quit();
        game.Launch();

        // The launch itself does not throw; the keeper's complaint comes up while the game runs
        // towards the lobby.
        Assert.Contains(loss, Assert.Throws<HeadlessException>(() => game.RunUntilLobby()).Message);
    }

    // The shop's goods and free gold, and the daily tasks, start again on a new day; what lasts is kept.
    [Fact]
    public void A_new_day_renews_what_is_daily_and_the_keeper_takes_that_for_no_loss()
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 2));
        var keeper = new Keeper(game);
        ShopProxy.Instance.OnBuyGold();
        ShopProxy.Instance.GetCard(FreeGood);
        SignInProxy.Instance.OnSignIn(1);
        TaskProxy.Instance.ModDailyTask(TaskProxy.Instance.GetDailyTask(0).cType, 1);
        game.Step();

        keeper.CountBelongingsAtQuit();
        // The game comes back two days later, so the daily things bought or done above are due to
        // start again.
        game.Relaunch(TimeSpan.FromDays(2));

        Assert.True(ShopProxy.Instance.State is { _freeGoldTimes: 0 } shop && !shop._dicCardRecive[FreeGood]);
        // The sign-in count is not daily and has to survive the change of day, so it stays at 1.
        Assert.Equal(1, SignInProxy.Instance.GetSignTimes());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_game_fails_the_run_with_the_cause_and_the_seed(string fault)
    {
        var game = TestGame.InBattle();
        Sabotage[fault](game);

        MonkeyReport report = MonkeyRun.Play(game, seed: 5, frames: 100, TextWriter.Null);

        // The key is looked for in the failure's text, so rewording a message means changing its
        // key in Sabotage.
        Assert.Contains(fault, report.Failure);
        Assert.Contains("Seed 5. The last inputs:", report.Failure);
        // A fault counts as one error even where the sabotage logs nothing itself.
        Assert.Equal(1, report.Errors);
    }

    private static void LoseACard()
    {
        // The matching gain tops the hero up to exactly 3 cards, so one less gives the 2 that the
        // expected text names.
        HeroProxy.Instance.GetHeroInfo(Soldier)!.nm--;
        HeroProxy.Instance.OnSaveData();
    }

    private static void PutOnSaleAgain()
    {
        ShopProxy.Instance.State._dicCardRecive[FreeGood] = false;
        // Saved at once, like the other losses made by these helpers, so that the next launch
        // reads the changed state.
        ShopProxy.Instance.OnSaveData();
    }

    // The new player's two gifts come first; the daily gifts, and their videos, only after them.
    private static void WatchAVideoForTheDailyGift()
    {
        WelfareProxy welfare = WelfareProxy.Instance;
        // Each pass creates the next of the new player's gifts and takes it, until the proxy says
        // that none is left.
        while (welfare.GetIsNewWelfare())
        {
            welfare.CreateNewWelfare();
            welfare.GetNewWelfare();
        }

        welfare.CreateOneRole();
        welfare.OnAddTickCount();
    }

    private static void ForgetTheVideo()
    {
        // Back to 0 from the one video counted above, which gives the "from 1 to 0" of the
        // expected text.
        WelfareProxy.Instance.State._tickCount = 0;
        WelfareProxy.Instance.OnSaveData();
    }

    private static void ForgetTheProgress()
    {
        // All the daily tasks are reset, so the helper need not know which one the gain had
        // advanced.
        TaskProxy.Instance.dailyTask.ForEach(task => task.value = 0);
        TaskProxy.Instance.OnSaveData();
    }
}
