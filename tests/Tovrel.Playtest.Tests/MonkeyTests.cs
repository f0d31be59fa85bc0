using Game;
using Game.Tests;
using Tovrel.Engine;
using Tovrel.Engine.Services;
using Tovrel.Engine.UI;
using Tovrel.Playtest.Monkeying;
using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Tests;

public sealed class MonkeyTests
{
    private const int FreeGood = 101;

    private static readonly Dictionary<string, Action<TestGame>> Sabotage = new()
    {
        ["Something broke"] = _ => Log.Error("Something broke."),
        ["The gold is negative"] = game => CurrencyProxy.Instance.AddGold(-game.Gold - 1),
        ["The save cannot be read"] = game => game.Stepped += () => File.WriteAllText(game.SavePath, "sixteen bytes..."),
        ["The lobby cannot be reached"] = game => game.Stepped += () => EventSystem.Current?.Enabled = false,
    };

    public static TheoryData<string> Faults => [.. Sabotage.Keys];

    [Fact]
    public void The_same_seed_plays_the_same_clean_game()
    {
        MonkeyReport report = MonkeyRun.Play(seed: 3, frames: 6000, TextWriter.Null);

        Assert.Null(report.Failure);
        Assert.True(report is { Frames: >= 6000, Antics: > 0, Errors: 0 });
        Assert.Equivalent(report, MonkeyRun.Play(seed: 3, frames: 6000, TextWriter.Null), strict: true);
    }

    [Fact]
    public void The_way_home_leads_out_of_a_book_left_open_below_its_rewards()
    {
        using var game = TestGame.InLobby();
        var player = new Player(game, new Habits(), seed: 1);
        game.OpenBookTab();
        player.Look(UIConfig.PictorialBookUI)!.Scroll("Panel/Main/ScrollWindow", notches: 500);
        game.Run(2);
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
        game.RunUntil(() => !game.IsVideoPlaying, Interlude.Seconds + 1);
        Assert.Equal(cards, Cards());

        keeper.CountBelongingsAtQuit();
        game.Quit();
        game.Launch();
        game.RunUntilLobby();
        game.Relaunch();

        Assert.Equal(cards + game.Tables.GetShopCardNum(FreeGood), Cards());

        static int Cards() => HeroProxy.Instance.GetAllHeroInfo().Values.Sum(hero => hero.nm);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_game_fails_the_run_with_the_cause_and_the_seed(string fault)
    {
        var game = TestGame.InBattle();
        Sabotage[fault](game);

        MonkeyReport report = MonkeyRun.Play(game, seed: 5, frames: 100, TextWriter.Null);

        Assert.Contains(fault, report.Failure);
        Assert.Contains("Seed 5. The last inputs:", report.Failure);
        Assert.Equal(1, report.Errors);
    }
}
