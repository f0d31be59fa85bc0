/*
 * Checks how newly drawn heroes enter the board: three of the same role and star merge into one of
 * the next star, and others take a free cell, then a free seat, or replace a seated hero. Tests
 * stage a board, start listening, hand heroes over and compare Heroes, which lists the field
 * before the seats. Listening has to start before the hand-over, or the notifications are missed.
 */
namespace Game.Tests;

public sealed class MergeTests : BoardTest
{
    [Fact]
    public void Third_copy_merges_into_the_deployed_one_and_pays_gold()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 1)], bench: [A]);
        List<Notification> book = game.Hear(Notice.ON_GET_ANIMAL);
        (int gold, int hp) = (game.Gold, game.RecordAt(game.Seat(0)).curHp);

        game.Deploy(A);

        Assert.Equal([(A, 2)], game.Heroes);
        // The hit points were read from the seated copy beforehand, as the merge empties its seat.
        // A second star doubles them, and the result stays on the deployed copy's cell.
        Assert.Equal(2 * hp, game.RecordAt(game.Cell(0, 1)).curHp);
        Assert.Equal(gold + game.Tables.GetMergeGold()[0], game.Gold);
        Assert.Equal((A, 2), Assert.Single(book).Body);
        AssertAtRest(game);
    }

    [Fact]
    public void Merges_chain_and_deployment_starts_once()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2), (A, 2, 0, 3), B], bench: [(A, 2), A]);
        List<Notification> heard = game.Hear(Notice.ON_GET_ANIMAL, Notice.EmbattleStart);
        int gold = game.Gold;

        // Three one-star copies make a two-star one, which with those on (0, 3) and the bench
        // makes a three-star one on (0, 3). Both merges pay, hence the sum, and the null body is
        // the single start of deployment, heard last.
        game.Deploy(A);

        Assert.Equal([(B, 1), (A, 3)], game.Heroes);
        Assert.Equal(3, game.Cell(0, 3).star);
        Assert.Equal([(A, 2), (A, 3), null], heard.Select(notice => notice.Body));
        Assert.Equal(gold + game.Tables.GetMergeGold().Sum(), game.Gold);
        AssertAtRest(game);
    }

    [Fact]
    public void Other_stars_and_top_stars_do_not_merge()
    {
        using var game = TestGame.InBattle(deployed: [(A, 3), (A, 3)], bench: [(A, 2), A]);

        // Three stars is the top, so three such copies stay apart. The last A takes the fourth
        // cell, and with the one on the bench makes only two one-star copies.
        game.Deploy((A, 3), A);

        Assert.Equal([(A, 3), (A, 3), (A, 3), (A, 1), (A, 2), (A, 1)], game.Heroes);
        AssertAtRest(game);
    }

    [Fact]
    public void Heroes_handed_over_together_enter_in_turn_whichever_cells_they_fall_on()
    {
        // Starts in the lobby so that listening begins before the battle does.
        using var game = TestGame.InLobby();
        List<Notification> deployments = game.Hear(Notice.EmbattleStart);

        // The starting hero is on the last cell, so the merge takes away the only hero of the row shown during the draw.
        game.EnterBattle(deployed: [(A, 1, 2, 5)]);
        game.Deploy(A, A, B);

        Assert.Equal([(A, 2), (B, 1)], game.Heroes);
        Assert.Single(deployments);
        AssertAtRest(game);
    }

    [Fact]
    public void With_the_grid_full_a_hero_takes_the_first_free_seat_and_then_only_a_merge_gets_in()
    {
        using var game = TestGame.InBattle(FullGrid, bench: [A, A, B, C]);

        game.Deploy(D);

        Assert.Equal(D, game.Seat(4).roleId);
        // Two one-star copies of A wait on the bench, so a third would merge and need no room. B
        // has only one there, and its three-star copy on the field does not count.
        Assert.True(game.Map.IsPlayerRoleCanInsert(A, 1));
        Assert.False(game.Map.IsPlayerRoleCanInsert(B, 1));
        AssertAtRest(game);
    }

    [Fact]
    public void A_hero_without_room_replaces_the_one_on_the_tapped_seat()
    {
        using var game = TestGame.InBattle(FullGrid, FullBench);
        List<Notification> finished = game.Hear(Notice.ON_MAPPLAYERROLESEATREPLACEFINISH);
        game.HandOver();
        game.Map.PlayerRoleSeatReplace(C, 1);
        GameObject linedUp = game.Cell(2, 0).roleNpc!.gameObject!;
        Assert.False(linedUp.ActiveSelf);

        // A tap on the field chooses nothing, the tap on seat 1 gives B's place to C, and the tap
        // on seat 2 comes too late to replace another. The line-up, hidden while choosing, must be
        // visible again afterwards.
        game.Tap(game.Cell(2, 0));
        Assert.Empty(finished);
        game.Tap(game.Seat(1));
        game.Tap(game.Seat(2));
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal(
            [(A, 2), (C, 1), (C, 2), (D, 2), (B, 1)], game.Map.GetSeatContainer.Select(seat => (seat.roleId, seat.star)));
        Assert.Single(finished);
        Assert.True(linedUp.ActiveSelf);
        AssertAtRest(game);
    }
}
