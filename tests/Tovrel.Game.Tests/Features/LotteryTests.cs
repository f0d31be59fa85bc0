/*
 * Tests the card draw in battle: what the reels show, the odds, fusing, rerolls and the opening
 * that keeps three cards. A battle starts with a prepared first draw, AwaitReels waits until the
 * cards can be used, and TakeCard picks one. Later draws come from the odds in the parameter
 * table, which tests set to a single certain outcome. Results are read as pairs of role and stars
 * from game.Heroes, mostly once the map reaches MapEmbattleUpdate.
 */
namespace Game.Tests;

public sealed class LotteryTests
{
    private const string RerollAll = "Panel/RefreshAllBtn";
    private const string RerollLast = "Panel/RefreshLastCardBtn";

    private static readonly int[] Reels = [0, 1, 2];
    /// <summary>
    /// These are weights for the kind of draw, in the order triple, pair, three different. With a
    /// single weight above zero, the outcome is certain.
    /// </summary>
    private static readonly List<int> Triples = [1, 0, 0];
    private static readonly List<int> Pairs = [0, 1, 0];
    private static readonly List<int> Singles = [0, 0, 1];

    /// <summary>
    /// The row that the lottery reads its odds from. Tests change it in place, so a change applies
    /// to the draws that follow it.
    /// </summary>
    private static ParamConfigData Odds => DataTableProxy.Instance.GetParamDataCfg(0)!;

    [Fact]
    public void The_reels_show_the_draw_and_the_card_tapped_joins_with_the_numbers_on_it()
    {
        using var game = TestGame.InBattle(deployed: [], nextDraw: [1, 2, 4]);
        // A tap while the reels still turn must be ignored: the name stays hidden and no hero has
        // joined when they stop.
        game.Tap(game.ReelCard(1).gameObject);
        Assert.Equal("???", CardText(game, 1, "ItemName"));

        game.AwaitReels();
        Assert.Empty(game.Heroes);
        Assert.Equal(game.Drawn.Select(game.Tables.GetRoleName), Reels.Select(i => CardText(game, i, "ItemName")));
        // Read before the card is taken, because the window closes afterwards.
        string health = CardText(game, 1, "Attribute/HP/hpText");
        game.TakeCard(1);
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal([(2, 1)], game.Heroes);
        Assert.Equal($"{HeroProxy.Instance.GetRoleHp(2, 1)}", health);
        Assert.False(game.IsOpen("Lottery"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Each_kind_of_draw_holds_its_number_of_different_team_members(int kind, int different)
    {
        using var game = TestGame.InBattle(nextDraw: [9, 9, 10]);
        Odds.RandomProbability = new[] { Triples, Pairs, Singles }[kind];

        // The free draw returns the prepared cards whatever the odds say; the paid draws below
        // follow the odds.
        Assert.Equal([9, 9, 10], LotteryProxy.Instance.GetLotteryResult(LotteryProxy.FreeDraw));
        for (int i = 0; i < 50; i++)
        {
            List<int> draw = LotteryProxy.Instance.GetLotteryResult(LotteryProxy.PaidDraw);
            Assert.Equal(different, draw.Distinct().Count());
            // In a pair, the equal cards must come first, with the odd one in third place.
            Assert.Equal(different < 3, draw[0] == draw[1]);
            Assert.Empty(draw.Except(TeamProxy.Instance.GetNowEquipmentHeros()));
        }
    }

    [Fact]
    public void Three_equal_cards_fuse_into_one_two_star_hero_and_the_next_lottery_starts_afresh()
    {
        using var game = TestGame.InBattle(deployed: [], nextDraw: [3, 3, 3]);
        // Listening starts before the fusion, so the first notice shows that the hero arrived with
        // two stars and not as a one-star card first.
        List<Notification> gained = game.Hear(Notice.ON_GET_ANIMAL);
        game.RunUntil(() => game.IsShown("Lottery", "Panel/FuseBurst"));
        // The reels have slid together: three equal X positions leave one distinct value.
        Assert.Single(((LotteryWindow)game.Window("Lottery")).Reels.Select(reel => reel.transform.LocalPosition.X).Distinct());
        Assert.False(game.IsShown("Lottery", RerollAll));
        game.RunUntil(MapStageType.MapEmbattleUpdate);
        Assert.Equal([(3, 2)], game.Heroes);
        Assert.Equal((3, 2), gained[0].Body);

        game.LeaveBattle();
        game.EnterBattle(nextDraw: [1, 2, 4]);
        game.AwaitReels();

        // The fusion moved the reels and showed a burst and stars, so the next battle must find
        // them apart again and without those effects.
        float[] places = [.. Reels.Select(reel => game.Aim(game.ReelCard(reel).gameObject).X)];
        Assert.True(places[0] + 200 < places[1] && places[1] + 200 < places[2]);
        Assert.False(game.IsShown("Lottery", "Panel/FuseBurst"));
        Assert.False(game.ReelCard(2).FindObject("Stars").ActiveSelf);
    }

    [Fact]
    public void Only_a_card_that_would_merge_on_the_board_glows()
    {
        using var game = TestGame.InBattle(deployed: [2, 2, 4], nextDraw: [1, 2, 4]);
        game.AwaitReels();

        // The board holds two of hero 2, so a third completes a set of three. Hero 4 stands there
        // once and hero 1 not at all, so their cards stay dark.
        Assert.Equal([false, true, false], Reels.Select(i => game.ReelCard(i).FindObject("ComposeEff").ActiveSelf));
    }

    [Fact]
    public void A_reroll_takes_a_whole_video_and_is_offered_only_while_some_are_left()
    {
        using var game = TestGame.InBattle(nextDraw: [9, 10, 11]);
        // Three different cards on each reroll keep a fusion from ending the lottery before the
        // rerolls run out.
        Odds.RandomProbability = Singles;
        game.AwaitReels();
        Assert.False(game.IsShown("Lottery", RerollLast));
        game.Tap("Lottery", RerollAll);
        game.SkipVideo();
        Assert.Equal([9, 10, 11], game.Drawn);

        for (int left = Odds.RerollChances; left > 0; left--)
        {
            game.Tap("Lottery", RerollAll);
            game.WatchVideo();
            game.AwaitReels();
        }

        // 9 was in the prepared draw, so its absence shows that the cards were drawn anew.
        Assert.DoesNotContain(9, game.Drawn);
        Assert.Equal(game.Drawn, Reels.Select(reel => game.ReelCard(reel).curRoleId));
        Assert.False(game.IsShown("Lottery", RerollAll));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pair_can_reroll_its_third_card(bool lucky)
    {
        // The weights set next decide the third card: lucky makes it match the pair, otherwise it
        // must differ. Hence the result is hero 1 with two stars, or the new hero with one.
        using var game = TestGame.InBattle(deployed: [], nextDraw: [1, 1, 9]);
        (Odds.RandomRerollAllLast, Odds.RandomRerollLast) = ([0, 0, 0, 1], lucky ? [1, 0] : [0, 1]);
        game.AwaitReels();

        game.Tap("Lottery", RerollLast);
        game.WatchVideo();
        List<int> draw = game.Drawn;
        game.TakeCard(2);
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal([1, 1], draw[..2]);
        Assert.Equal(lucky, draw[2] == 1);
        Assert.NotEqual(9, draw[2]);
        Assert.Equal([(draw[2], lucky ? 2 : 1)], game.Heroes);
    }

    [Fact]
    public void The_first_lessons_offer_no_reroll()
    {
        // The draw holds a pair, which in a later level offers the last-card reroll, so both
        // buttons have something to hide.
        using var game = TestGame.InBattle(nextDraw: [1, 1, 2], level: 2);
        game.AwaitReels();

        Assert.False(game.IsShown("Lottery", RerollAll) || game.IsShown("Lottery", RerollLast));
    }

    [Fact]
    public void A_later_chapter_opens_with_three_cards_kept_one_at_a_time()
    {
        using TestGame game = TakingAllThree([9, 10, 11], then: Singles);
        List<int> kept = [];
        // A different reel is kept in each round. Reel 2 goes first, so in later rounds it must
        // still hold that card after a reroll.
        foreach (int reel in (int[])[2, 0, 1])
        {
            game.AwaitReels();
            Assert.True(game.IsShown("Lottery", RerollAll), "Every keep renews the rerolls.");
            game.Tap("Lottery", RerollAll);
            game.WatchVideo();
            game.AwaitReels();
            if (kept.Count > 0)
            {
                // Tapping the card already kept must not count as this round's choice.
                game.TakeCard(2);
                Assert.Equal((kept[0], true), (game.Drawn[2], LotteryProxy.Instance.bFinish));
                Assert.True(game.ReelCard(2).FindObject("Selected").ActiveSelf);
            }

            kept.Add(game.ReelCard(reel).curRoleId);
            // Taken out of the team so that later draws cannot bring the same hero again; three
            // equal cards would fuse and the final count would fail.
            TeamProxy.Instance.GetNowEquipmentHeros().Remove(kept[^1]);
            game.TakeCard(reel);
        }

        game.RunUntil(MapStageType.MapEmbattleUpdate);
        Assert.Equal(kept.Order().Select(role => (role, 1)), game.Heroes.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_kept_card_fuses_with_two_more_of_its_kind(int keptReel)
    {
        using TestGame game = TakingAllThree([3, 9, 3], then: Triples);
        // With hero 3 alone in the team and triples certain, the following draws can give nothing
        // but 3.
        TeamProxy.Instance.GetNowEquipmentHeros().RemoveAll(role => role != 3);

        game.TakeCard(keptReel);
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal([(3, 2)], game.Heroes);
    }

    private static string CardText(TestGame game, int reel, string path) => game.ReelCard(reel).Find<Text>(path).Value;

    /// <summary>
    /// Starts the first level of chapter 2, where three cards are kept in turn. The opening cards
    /// are fixed by firstDraw, while the odds given in then apply to the draws after them.
    /// </summary>
    private static TestGame TakingAllThree(int[] firstDraw, List<int> then)
    {
        var game = TestGame.InLobby();
        int level = game.Tables.GetChapterRewards(2)[0];
        game.EnterBattle(deployed: [], nextDraw: firstDraw, level: level);
        game.Tables.Row<BattleConfigData>(TableNames.Embattle, level).guideHero = null;
        Odds.RandomProbability = then;
        return game;
    }
}
