/*
 * Checks reward rules directly on the proxies, without going through their windows. Each test
 * starts a lobby, at a given chapter where the rule depends on progress, calls the proxy as the
 * game would, and compares the gold, cards or state that result. Expected amounts come mostly from
 * the game's tables, so a change of balance there need not break a test.
 */
namespace Game.Tests;

public sealed class RewardRuleTests
{
    private static ShopProxy Shop => ShopProxy.Instance;

    [Fact]
    public void The_shop_sells_four_different_available_heroes_and_charges_half_for_one()
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 4));
        // Stock is drawn anew thirty times. Distinct runs before the availability count, so a
        // repeated or unavailable hero brings the result below 4.
        for (int refresh = 0; refresh < 30; refresh++)
        {
            Shop.UpDateCardInfo(autoRefresh: false);
            Assert.Equal(4, Shop.State._dicCardInfo.Values.Distinct().Count(PictorialBookProxy.Instance.IsAvailable));
        }

        int good = Shop.State._discountIndex;
        int hero = Shop.State._dicCardInfo[good];
        // Price is cards times cost per card, halved with integer division: a total of 75 would
        // give 37. One gold less must leave the good unsold.
        int price = game.Tables.GetShopCardNum(good) * game.Tables.GetShopCostNum(game.Tables.GetRoleQuality(hero)) / 2;
        CurrencyProxy.Instance.AddGold(price - 1);
        Shop.OnBuyCard(good);
        Assert.False(Shop.State._dicCardRecive[good]);

        CurrencyProxy.Instance.AddGold(1);
        Shop.OnBuyCard(good);
        Assert.Equal((0, game.Tables.GetShopCardNum(good)), (game.Gold, HeroProxy.Instance.GetHeroInfo(hero)!.nm));
    }

    [Fact]
    public void Every_box_grants_what_it_shows_and_opened_again_gives_single_cards_and_no_gold()
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 6));
        OpenBoxProxy box = OpenBoxProxy.Instance;
        foreach (BoxConfigData row in game.Tables.GetTable<BoxConfigData>(TableNames.Box)!.Values)
        {
            (int gold, int cards) = (game.Gold, game.Cards);
            box.GetBox(row.id);
            box.GetBoxReward();
            // The gold entry must come last, because the card sum below drops exactly one entry
            // from the end.
            Assert.Equal(new(OpenBoxProxy.GOLD_KEY, game.Gold - gold), box.BoxRewardInfo.Last());
            Assert.InRange(game.Gold - gold, row.goldNum[0], row.goldNum[1]);
            Assert.Equal(cards + box.BoxRewardInfo.SkipLast(1).Sum(entry => entry.Value), game.Cards);

            box.GetBoxAgain();
            box.GetBoxReward();
            // Opening again must list cardNum_Add entries of one card apiece; a gold entry would
            // make the sequences differ.
            Assert.Equal(Enumerable.Repeat(1, row.cardNum_Add), box.BoxRewardInfo.Values);
            Assert.All(box.BoxRewardInfo.Keys, hero => Assert.True(PictorialBookProxy.Instance.IsAvailable(hero)));
        }
    }

    [Fact]
    public void Only_the_last_offer_is_paid_and_only_once()
    {
        using var game = TestGame.InLobby();
        RewardProxy.Instance.OnShowVideo(AdVideoType.SignReward);
        game.SkipVideo();

        RewardProxy.Instance.OnShowVideo(AdVideoType.Shop_GetGold);
        game.WatchVideo();
        // A second success report for the same video must pay nothing more, and the skipped
        // sign-in offer must stay unpaid.
        RewardProxy.Instance.OnVideoSuccessed();

        Assert.Equal((game.Tables.GetShopGoldReward(ShopProxy.FreeGold), 0), (game.Gold, SignInProxy.Instance.GetSignTimes()));
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.1f, false)]
    [InlineData(1f, false)]
    public void A_level_goal_is_reached_once_that_level_is_passed(float goal, bool reached)
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 2));

        // The goal reads as chapter.level: from chapter 2, 1.5 is behind the player and 2.1 still
        // ahead. A bare 1 names no level and must not count as reached.
        Assert.Equal(reached, TaskProxy.Instance.MainTaskCheck((int)DailyTaskEnum.PassLevel, goal));
    }
}
