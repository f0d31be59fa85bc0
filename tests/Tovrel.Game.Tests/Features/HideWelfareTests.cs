/*
 * Tests the bonus offer shown after a won battle, as gold, a hero card or a box. Offering wins a
 * fight, closes the win window and calls Show, which fills the shared RewardProxy and opens the
 * offer. Tests then decline it or watch its video, and look for the Lottery window as the sign
 * that the battle has gone on.
 */
namespace Game.Tests;

public sealed class HideWelfareTests
{
    private const string Offer = "HideWelfareUI";
    private const int Hero = 2;

    [Fact]
    public void The_offer_can_be_declined_after_three_seconds_and_the_battle_goes_on()
    {
        using TestGame game = Offering(RewardProxy.GoldOffer, gold: 150);
        int gold = game.Gold;
        // Just short of three seconds, when the decline button must still be hidden.
        game.Run(2.8);
        Assert.False(game.IsShown(Offer, "Panel/ThanksBtn"));
        game.Tap(Offer, "Panel/FreeBtn");
        // A video broken off leaves the offer open and pays nothing; the gold is compared at the
        // end.
        game.SkipVideo();

        game.Tap(Offer, "Panel/ThanksBtn");

        game.Window("Lottery");
        Assert.Equal(gold, game.Gold);
    }

    [Theory]
    [InlineData(RewardProxy.GoldOffer, 0, "GoldUI", 150, 0)]
    [InlineData(RewardProxy.CardOffer, Hero, "RoleUI", 0, 1)]
    public void A_video_pays_what_is_shown_and_the_battle_goes_on_after_the_popup(
        int kind, int good, string face, int gold, int cards)
    {
        using TestGame game = Offering(kind, good, gold);
        (int Gold, int Cards) before = (game.Gold, HeroProxy.Instance.GetHeroInfo(Hero)!.nm);
        // Exactly one of the three faces may show, the one for the kind offered.
        Assert.Equal([face], new[] { "GoldUI", "RoleUI", "BoxUI" }.Where(name => game.IsShown(Offer, $"Panel/{name}")));
        Assert.Equal(
            gold > 0 ? $"x{gold}" : game.Tables.GetRoleName(Hero),
            game.TextOf(Offer, gold > 0 ? "Panel/GoldUI/GoldNum" : "Panel/RoleUI/RoleBg/RoleName"));

        game.Tap(Offer, "Panel/FreeBtn");
        game.WatchVideo();
        Assert.Equal((before.Gold + gold, before.Cards + cards), (game.Gold, HeroProxy.Instance.GetHeroInfo(Hero)!.nm));
        game.CloseReward();

        game.Window("Lottery");
        Assert.False(game.IsOpen(Offer));
    }

    [Fact]
    public void The_battle_waits_for_an_offered_box_to_be_closed()
    {
        using TestGame game = Offering(RewardProxy.BoxOffer, good: 31);
        game.Tap(Offer, "Panel/FreeBtn");
        game.WatchVideo();
        game.RevealBox();
        // The box has been revealed but not closed, so the next lottery must not have opened yet.
        Assert.False(game.IsOpen("Lottery"));

        game.TapBoxButton("SureBtn");

        game.Window("Lottery");
    }

    [Fact]
    public void The_bar_of_a_hero_at_its_top_level_is_full()
    {
        using var game = TestGame.InLobby();
        // Raises the level until the proxy itself calls it the top, so the test does not depend on
        // the number in the tables.
        game.RepeatWhile(() => !HeroProxy.Instance.IsMaxLevel(Hero), () => HeroProxy.Instance.GetHeroInfo(Hero)!.lv++, most: 100);

        Show(game, RewardProxy.CardOffer, Hero, gold: 0);

        Slider bar = game.Find<Slider>(Offer, "Panel/RoleUI/RoleBg/Progress");
        Assert.Equal(1, bar.Value / bar.MaxValue);
    }

    /// <summary>
    /// The win window is closed first, so that the offer is what stands between the won fight and
    /// the next lottery.
    /// </summary>
    private static TestGame Offering(int kind, int good = 0, int gold = 0)
    {
        var game = TestGame.InBattle(deployed: [1]);
        game.DecideFight(won: true);
        game.Window("BattleWinUI").CloseSelf();
        Show(game, kind, good, gold);
        return game;
    }

    private static void Show(TestGame game, int kind, int good, int gold)
    {
        // The offer's fields are set before the window opens, since the window takes what it shows
        // from them.
        RewardProxy offer = RewardProxy.Instance;
        (offer.hideWelfareType, offer.hideWelfareGoodId, offer.hideWelfareCount) = (kind, good, gold);
        game.Open(UIConfig.HideWelfareUI);
    }
}
