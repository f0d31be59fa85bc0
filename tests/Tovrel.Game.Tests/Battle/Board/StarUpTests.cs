/*
 * Checks the star-up roulette, which raises one hero without a merge. Tests set the map's weights,
 * deploy, and use Grant to set an offer and start the roulette; they then run frames until the
 * stage is back at MapEmbattleUpdate. The raised hero goes through the usual merge rules
 * afterwards.
 */
namespace Game.Tests;

public sealed class StarUpTests : BoardTest
{
    [Theory]
    [InlineData(BattleMapProxy.OneStarUp, 2)]
    [InlineData(BattleMapProxy.TopStarUp, 3)]
    public void The_roulette_raises_the_hero_that_its_weights_favour_for_no_gold(int offer, int star)
    {
        using var game = TestGame.InBattle(deployed: [(A, 2), (C, 3), (D, 2)], bench: [B]);
        // With one weight above zero the draw is certain: here it falls on B, the one-star hero on
        // the bench.
        game.Tables.Row<MapConfigData>(TableNames.Map, game.Map.GetMapCfgID()).starUp = [0, 0, 1, 0];
        game.Deploy();
        int gold = game.Gold;

        Grant(game, offer);
        // This drag comes while the roulette runs and must do nothing. The same drag at the end of
        // the test succeeds, so the refusal was due to the roulette.
        game.Drag(game.Cell(2, 0), game.Cell(0, 0));
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal([(A, 2), (C, 3), (D, 2), (B, star)], game.Heroes);
        Assert.False(game.Cell(0, 0).IsOccupied);
        Assert.Equal((gold, BattleMapProxy.NoStarUp), (game.Gold, game.Map.RandomUpStar));
        AssertAtRest(game);

        game.Drag(game.Cell(2, 0), game.Cell(0, 0));
        Assert.Equal(A, game.Cell(0, 0).roleId);
    }

    [Fact]
    public void A_star_up_puts_a_held_hero_back_and_can_set_off_a_merge()
    {
        using var game = TestGame.InBattle(deployed: [(A, 2), (A, 2)], bench: [A]);
        game.Tables.Row<MapConfigData>(TableNames.Map, game.Map.GetMapCfgID()).starUp = [0, 0, 1, 0];
        game.Deploy();
        List<Notification> finished = game.Hear(Notice.ONMAP_EMBATTLERANDOMSTARUPFINISH);

        // A is in the hand when the roulette starts. Raised to two stars, it completes three such
        // copies, which merge into the one three-star hero expected below.
        game.Press(game.Aim(game.Seat(0)));
        game.MoveTo(game.Aim(game.Cell(0, 0)));
        Grant(game, BattleMapProxy.OneStarUp);
        game.RunUntil(MapStageType.MapEmbattleUpdate);
        game.Release();

        Assert.Equal([(A, 3)], game.Heroes);
        Assert.Single(finished);
        AssertAtRest(game);
    }

    [Fact]
    public void With_nobody_to_raise_there_is_no_offer_and_a_grant_ends_at_once()
    {
        using var game = TestGame.InBattle(FullGrid);
        game.Deploy();
        Assert.Equal(BattleMapProxy.NoStarUp, game.Map.RandomUpStar);
        List<Notification> finished = game.Hear(Notice.ONMAP_EMBATTLERANDOMSTARUPFINISH);

        // All four heroes have three stars already, so the finish has to be heard within the call,
        // with no frame run.
        Grant(game, BattleMapProxy.TopStarUp);

        Assert.Single(finished);
        Assert.Equal(MapStageType.MapEmbattleUpdate, game.Map.Stage);
    }

    /// <summary>
    /// Sets the offer before the command, since it decides the star reached: OneStarUp takes a
    /// one-star hero to 2, TopStarUp to 3. No frame runs here, so callers wait for the result
    /// themselves.
    /// </summary>
    private static void Grant(TestGame game, int offer)
    {
        game.Map.RandomUpStar = offer;
        game.Send(BattleLogicCommand.NAME, null, BattleLogicCommand.EmbattleUpStar);
    }
}
