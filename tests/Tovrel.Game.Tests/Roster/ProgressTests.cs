/*
 * Checks the rules of lasting progress directly on the proxies, without tapping through windows:
 * hero levels, the picture book, the campaign and the first guide. A test sets up cards, gold or a
 * save, calls the proxy and mostly relaunches before it asserts, so that the result has to come
 * through the save. The static properties read Instance at each use, so nothing here holds on to a
 * proxy across a relaunch.
 */
namespace Game.Tests;

public sealed class ProgressTests
{
    private static HeroProxy Heroes => HeroProxy.Instance;

    private static PictorialBookProxy Book => PictorialBookProxy.Instance;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    public void A_level_costs_its_cards_and_its_gold_halved_for_each_video(int videos, int divisor)
    {
        using var game = TestGame.InLobby();
        // Integer division that rounds up: a cost of 101 with divisor 4 gives (101 + 3) / 4 = 26.
        int price = (game.Tables.GetUpgradeGoldCost(1, 1) + divisor - 1) / divisor;
        // One card more than the level needs, so the single card left at the end shows how many
        // were taken.
        Heroes.AddCard(1, Heroes.GetUpLevelCard(1) + 1);
        Heroes.SetLookAdvRecord(1, videos);
        // One gold short, so the first attempt must be refused. The same call succeeds when the
        // last coin arrives.
        CurrencyProxy.Instance.AddGold(price - 1);

        Heroes.UpLevel(1);
        Assert.Equal(1, Heroes.GetRoleLv(1));

        CurrencyProxy.Instance.AddGold(1);
        Heroes.UpLevel(1);
        game.Relaunch();

        Assert.Equal((2, 1, 0), (Heroes.GetRoleLv(1), Heroes.GetHeroInfo(1)!.nm, game.Gold));
        // The next level is back at its full price, so the videos watched for this one no longer
        // count.
        Assert.Equal(game.Tables.GetUpgradeGoldCost(1, 2), Heroes.GetUpLevelGold(1));
    }

    [Fact]
    public void New_heroes_enter_the_book_and_join_the_team_until_it_is_full()
    {
        using var game = TestGame.InLobby();

        // Counts down so that the order of joining differs from the order of ids. Heroes 14 to 7
        // take the eight places left beside 1 to 4, and 6 and 5 come too late.
        for (int roleId = 14; roleId >= 1; roleId--)
        {
            Heroes.AddCard(roleId, 1);
        }

        game.Relaunch();

        Assert.Equal([1, 2, 3, 4, 14, 13, 12, 11, 10, 9, 8, 7], TeamProxy.Instance.GetNowEquipmentHeros());
        Assert.Equal([5, 6], TeamProxy.Instance.UnBattleHeroSort());
        Assert.Equal(14, Book.GetUnLockRoleCount());
    }

    [Fact]
    public void The_three_star_reward_is_paid_once_and_makes_the_golden_hero_available()
    {
        using var game = TestGame.InLobby();
        int golden = game.Tables.GetPlayerRoleCfg().Values.Single(role => role.relevanceId == 2).id;
        // Claimed before the notice that reports three stars, so it must neither pay nor unlock.
        Book.OnRecieveUnLockGift(2, 3);
        game.Send(Notice.ON_GET_ANIMAL, (2, 3));
        Assert.False(Book.IsAvailable(golden) || Book.IsUnlockGoldMonster(2, 3));

        Book.OnRecieveUnLockGift(2, 3);
        game.Relaunch();
        // A repeated claim after a relaunch. The card count below equals one reward, so this one
        // must add nothing.
        Book.OnRecieveUnLockGift(2, 3);

        Assert.Equal(game.Tables.GetLockReward(1, 3), Heroes.GetHeroInfo(2)!.nm);
        Assert.True(Book.IsUnlockGoldMonster(2, 3));
        Assert.Equal([golden], Book.GetUnlockGoldMonsterList());
    }

    [Fact]
    public void Won_parts_walk_the_saved_position_through_the_campaign_and_replays_do_not()
    {
        using var game = TestGame.InLobby();
        ChapterProxy chapters = ChapterProxy.Instance;
        List<int> levels = [];

        game.RepeatWhile(() => !chapters.IsAllCleared, () =>
        {
            (int chapter, int level, int part) = (chapters.CacheChapterId, chapters.CacheChapterIdx, chapters.CachePartIdx);
            levels.Add(chapters.currentLevel);
            // The first call moves the saved position on. The same call again is a replay, returns
            // false and must leave the position alone.
            Assert.True(chapters.SetLevel(chapter, level, part + 1));
            Assert.False(chapters.SetLevel(chapter, level, part + 1));
        }, most: 1000);

        game.Relaunch();

        // A level is noted once for each of its parts, hence Distinct. The order still has to run
        // from 1 to 36 without a gap.
        Assert.Equal(Enumerable.Range(1, 36), levels.Distinct());
        Assert.Equal((7, 36), (ChapterProxy.Instance.CacheChapterId, ChapterProxy.Instance.currentLevel));
    }

    /// <summary>
    /// The save stops at step 4 of guide 1. With the position still in level 1 the guide goes back
    /// to its first step, and with level 2 reached it goes on to guide 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_first_guide_restarts_unless_its_battle_was_won(int savedLevel, int guide)
    {
        using var game = TestGame.Booting(new()
        {
            OpenGuide = true,
            Save =
            {
                [ModelStorage.guide] = new GuideSaveData { guideId = 1, guideIdx = 4 },
                [ModelStorage.Level] = new LevelData { cacheChapterId = 1, cacheChapterIdx = savedLevel, cachePartIdx = 1 },
            },
        });

        game.RunUntil(() => Facade.Instance.RetrieveProxy(GuideProxy.NAME) is not null);

        Assert.True(GuideProxy.Instance.IsAt(guide, 1));
    }
}
