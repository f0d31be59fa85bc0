/*
 * Plays the shop through its window: taps buttons by path, watches videos, and compares labels
 * with the real change in gold and cards. InShop opens the lobby and the shop, Of builds the path
 * to a good's parts, and Faces lists which of several alternative buttons is showing. Cooldown
 * tests move the calendar clock forward instead of waiting.
 */
namespace Game.Tests;

public sealed class ShopWindowTests
{
    private const string Shop = "ShopUI";
    /// <summary>
    /// Ends with a slash because the paths below are appended to it directly.
    /// </summary>
    private const string GoldPanel = "maskBg/shopPanel/shopContent/receiveDiamond/";
    private const string ClaimGold = GoldPanel + "freeRecriveButton/canReceiveButton";
    private const string Refresh = "maskBg/shopPanel/refreshTimeButton/canRefreshTimeButton";
    private const string Buy = "buyButton/canBuyButton";
    private const string Price = Buy + "/canBuyButtonEmpty/nowPriceText";

    [Fact]
    public void Every_good_charges_the_price_on_its_button_and_gives_the_cards_on_its_face()
    {
        using TestGame game = InShop(chapter: 6, gold: 100_000);
        foreach (int good in ShopProxy.Goods)
        {
            // The good's hero is looked up by the name on its card, so the test checks what the
            // player sees. Single fails if no hero or more than one bears that name.
            HeroInfo hero = HeroProxy.Instance.GetAllHeroInfo()
                .Single(entry => game.Tables.GetRoleName(entry.Key) == game.TextOf(Shop, Of(good, "roleCard/roleName"))).Value;
            (int gold, int cards, bool isFree) = (game.Gold, hero.nm, !game.IsShown(Shop, Of(good, Buy)));
            // A good without a buy button is the free one, paid for with a video, so its expected
            // cost is "0".
            string price = isFree ? "0" : game.TextOf(Shop, Of(good, Price));
            string count = game.TextOf(Shop, Of(good, "roleCard/buyMessage/buyCountText"));
            bool isHalved = good == ShopProxy.Instance.State._discountIndex;
            Assert.Equal(isHalved, game.IsShown(Shop, Of(good, "roleCard/buyMessage/discountImg")));

            game.Tap(Shop, Of(good, isFree ? "buyButton/freeBuyButton" : Buy));
            if (isFree)
            {
                game.WatchVideo();
            }

            game.CloseReward();
            // Cost and card gain are measured from the values read before the tap, then formatted
            // like the labels, so both must match the text exactly.
            Assert.Equal((price, count), ($"{gold - game.Gold}", $"x{hero.nm - cards}"));
            Assert.Equal(["emptyButton"], Faces(game, Of(good, "buyButton")));
        }

        game.Tap(Shop, Refresh);
        game.WatchVideo();
        // A paid refresh by video must lift the sold mask from all goods, and the refresh button
        // itself then goes away.
        Assert.All(ShopProxy.Goods, good => Assert.False(game.IsShown(Shop, Of(good, "roleCard/maskImg"))));
        Assert.False(game.IsShown(Shop, Refresh));
    }

    [Fact]
    public void A_price_is_red_until_the_whole_stack_can_be_paid()
    {
        using TestGame game = InShop();
        // One gold below the price is the highest balance that must still be refused.
        CurrencyProxy.Instance.AddGold(ShopProxy.Instance.GetPrice(102) - 1);
        // The window is reopened so that the price colour is read after the balance changed.
        Reopen(game);
        Assert.True(game.Find<Text>(Shop, Of(102, Price)).Color is { R: 1, G: < 0.5f, B: < 0.5f });
        game.Tap(Shop, Of(102, Buy));
        game.RunUntil(() => game.Toasts.Contains("水晶不足!"), seconds: 1);
        // The refused tap must leave the good on sale.
        Assert.True(game.IsShown(Shop, Of(102, Buy)));

        CurrencyProxy.Instance.AddGold(1);
        Reopen(game);

        Assert.Equal(Color.White, game.Find<Text>(Shop, Of(102, Price)).Color);
    }

    [Fact]
    public void A_locked_good_names_its_chapter_and_has_no_button()
    {
        using TestGame game = InShop();

        int chapter = game.Tables.GetShopUnlockChapter(104);
        Assert.Equal($"第 {chapter} 章", game.TextOf(Shop, Of(104, "lockImage/mask/title/unLockText0")));
        Assert.Empty(Faces(game, Of(104, "buyButton")));
    }

    [Fact]
    public void Free_gold_comes_back_after_each_cooldown_until_the_days_limit()
    {
        using TestGame game = InShop();
        int limit = game.Tables.GetShopGoldLimit(ShopProxy.FreeGold);
        // Claims run up to the daily limit. With a limit of 3, claims 1 and 2 lead to the cooldown
        // button and claim 3 to the empty one.
        for (int claim = 1; claim <= limit; claim++)
        {
            int gold = game.Gold;
            game.Tap(Shop, ClaimGold);
            game.WatchVideo();
            game.CloseReward();

            Assert.Equal($"×{game.Gold - gold}", game.TextOf(Shop, GoldPanel + "awardContentImg/recriveCountText"));
            Assert.Equal($"今日观看广告次数{claim}/{limit}", game.TextOf(Shop, GoldPanel + "advCountText"));
            Assert.Equal([claim < limit ? "notcanReceiveButton" : "emptyButton"], Faces(game, GoldPanel + "freeRecriveButton"));
            // Skips the whole cooldown, since the next pass taps the claim button at once.
            game.Clock.JumpCalendar(TimeSpan.FromSeconds(game.Tables.GetShopAdColdTime(ShopProxy.FreeGold)));
        }
    }

    [Fact]
    public void Cooldowns_from_an_earlier_launch_count_down_and_end_while_the_shop_is_open()
    {
        using TestGame game = InShop();
        // Both end times are stored as absolute seconds, 170 and 135 ahead, and saved before the
        // relaunch so that they come from the save.
        int now = (int)Utility.GetNowUnixTime();
        (ShopProxy.Instance.State._freeGoldRefreshTime, ShopProxy.Instance.State._advRefreshTimeCD) = (now + 170, now + 135);
        ShopProxy.Instance.OnSaveData();
        game.Relaunch();
        game.Tap("Main", "Panel/RightBox/Shop");

        // Waits until 160 seconds are left, which means 10 have passed since now was read. The
        // other timer must then show 135 - 10 = 125 seconds, or 02:05.
        game.RunUntil(() => game.TextOf(Shop, GoldPanel + "freeRecriveButton/notcanReceiveButton/countDownText") == "00:02:40");
        Assert.Equal("02:05", game.TextOf(Shop, "maskBg/shopPanel/refreshTimeButton/notCanRefreshTimeButton/refreshText"));
        // Jumping 160 seconds ends the longer wait exactly and the shorter one too, with the
        // window still open.
        game.Clock.JumpCalendar(TimeSpan.FromSeconds(160));
        game.Step(2);

        Assert.True(game.IsShown(Shop, ClaimGold) && game.IsShown(Shop, Refresh));
    }

    private static string Of(int good, string path) => $"maskBg/shopPanel/shopContent/commoditiesContent/commodity{good}/{path}";

    /// <summary>
    /// Names of the direct children that are really visible; a child under a hidden parent does not
    /// count.
    /// </summary>
    private static IEnumerable<string> Faces(TestGame game, string path) =>
        game.Find(Shop, path).Transform.Children.Where(face => face.GameObject.ActiveInHierarchy).Select(face => face.Name);

    private static void Reopen(TestGame game)
    {
        game.Tap(Shop, "maskBg/shopPanel/closeButton");
        game.Tap("Main", "Panel/RightBox/Shop");
    }

    /// <summary>
    /// Returns with the shop already open. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame InShop(int chapter = 1, int gold = 0)
    {
        var game = TestGame.InLobby(TestSetup.At(chapter, gold: gold));
        game.Tap("Main", "Panel/RightBox/Shop");
        game.Window(Shop);
        return game;
    }
}
