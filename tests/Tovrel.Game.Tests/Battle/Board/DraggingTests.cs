/*
 * Plays drags, taps and presses on the board during deployment and checks who stands where
 * afterwards. Heroes are staged as role, star, column and row, and one staged without a place gets
 * a cell from the game, the first landing on (2, 0). After a gesture, most tests call
 * AssertAtRest, which fails if a hero is left between places or its record disagrees with its
 * place.
 */
namespace Game.Tests;

public sealed class DraggingTests : BoardTest
{
    [Fact]
    public void Heroes_move_and_swap_between_cells_and_seats()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2), (B, 1, 1, 4)], bench: [C, D]);
        game.Deploy();

        // A moves to the empty (0, 0), then changes places with B on (1, 4), so B ends on (0, 0)
        // and (2, 2) stays empty.
        game.Drag(game.Cell(2, 2), game.Cell(0, 0));
        game.Drag(game.Cell(0, 0), game.Cell(1, 4));
        Assert.Equal((B, A, 0), (game.Cell(0, 0).roleId, game.Cell(1, 4).roleId, game.Cell(2, 2).roleId));

        // B swaps with C on seat 0, A takes the empty seat 4, D leaves seat 1 for (2, 5), and last
        // B on seat 0 swaps with A on seat 4. That leaves A and B on the outer seats.
        game.Drag(game.Cell(0, 0), game.Seat(0));
        game.Drag(game.Cell(1, 4), game.Seat(4));
        game.Drag(game.Seat(1), game.Cell(2, 5));
        game.Drag(game.Seat(0), game.Seat(4));

        Assert.Equal([new(0, 0), new(2, 5)], game.Map.GetEmbattlePlayerRoleContainer);
        Assert.Equal((C, D), (game.Cell(0, 0).roleId, game.Cell(2, 5).roleId));
        Assert.Equal([A, 0, 0, 0, B], game.Map.GetSeatContainer.Select(seat => seat.roleId));
        AssertAtRest(game);
    }

    [Fact]
    public void A_hero_let_go_anywhere_else_goes_back_and_enemies_cannot_be_picked()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2)], enemies: [(B, 1, 4, 4)]);
        game.Deploy();
        // Kept as a point, because the later drags end off the board, where there is no cell to
        // name. It stays valid only while the hero returns to (2, 2) after each refusal.
        Vector2 hero = game.Aim(game.Cell(2, 2));

        // An empty cell on the enemy's side, a cell an enemy holds, and two points off the board
        // are tried in turn; the last drag starts on the enemy itself.
        game.Drag(game.Cell(2, 2), game.Cell(3, 2));
        game.Drag(game.Cell(2, 2), game.Cell(4, 4));
        game.Drag(hero, hero with { Y = 1200 });
        game.Drag(hero, new Vector2(-50, -50));
        game.Drag(game.Cell(4, 4), game.Cell(0, 0));

        Assert.Equal([new(2, 2)], game.Map.GetEmbattlePlayerRoleContainer);
        AssertAtRest(game);
    }

    [Fact]
    public void A_full_grid_refuses_one_more_but_allows_a_swap()
    {
        using var game = TestGame.InBattle(FullGrid, bench: [B]);
        game.Deploy();

        // Four heroes already fill the grid, so a fifth on the empty (0, 5) is refused with a
        // toast, while the drop on A at (2, 0) keeps the number at four and goes through.
        game.Drag(game.Seat(0), game.Cell(0, 5));
        game.Step(3);
        Assert.Equal(["上阵人数已满"], game.Toasts);
        Assert.Equal(B, game.Seat(0).roleId);

        game.Drag(game.Seat(0), game.Cell(2, 0));
        Assert.Equal((A, B), (game.Seat(0).roleId, game.Cell(2, 0).roleId));
        AssertAtRest(game);
    }

    [Fact]
    public void A_hero_carried_when_the_window_is_put_away_goes_back_and_the_next_tap_does_what_it_says()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2)], bench: [B]);
        game.Deploy();
        string count = game.TextOf("BattleStart", "Panel/Top/ConfigText");

        game.Press(game.Aim(game.Cell(2, 2)));
        game.MoveTo(game.Aim(game.Cell(0, 0)));
        // No release follows the press: the pause alone has to end the carrying. The tap on the
        // deploy button below then shows that the lost press does not swallow the next one.
        game.PauseFor(TimeSpan.FromSeconds(30));
        game.Step();

        Assert.Equal([new(2, 2)], game.Map.GetEmbattlePlayerRoleContainer);
        Assert.Equal(count, game.TextOf("BattleStart", "Panel/Top/ConfigText"));
        AssertAtRest(game);
        game.TapDeployButton();
        Assert.Equal(MapStageType.MapGameStart, game.Map.Stage);
    }

    [Fact]
    public void A_tap_asks_for_the_heros_information()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2)]);
        game.Deploy();
        List<Notification> asked = game.Hear(BattleHeroInfoCommand.NAME);

        game.Tap(game.Cell(2, 2));

        Assert.Equal(game.Cell(2, 2).roleNpc!.GUID, Assert.Single(asked).Body);
        AssertAtRest(game);
    }

    [Fact]
    public void A_hero_can_be_tapped_and_dragged_by_its_head()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 1, 2)]);
        game.Deploy();
        List<Notification> asked = game.Hear(BattleHeroInfoCommand.NAME);
        // The hero stands on (1, 2), but its head covers the point aimed at for the empty cell (1,
        // 1), so the pick must go by the figure and not by the cell beneath the pointer.
        Vector2 head = game.Aim(game.Cell(1, 1));

        game.Tap(head);
        Assert.Equal(game.Cell(1, 2).roleNpc!.GUID, Assert.Single(asked).Body);
        game.Step(3);
        game.Drag(head, game.Aim(game.Seat(2)));

        Assert.Equal(A, game.Seat(2).roleId);
        AssertAtRest(game);
    }

    [Fact]
    public void A_hero_cannot_be_picked_through_a_dialog()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 5)]);
        game.Deploy();
        game.Open(UIConfig.BattleQuitUI);

        game.Drag(game.Cell(0, 5), game.Seat(0));

        Assert.Equal(A, game.Cell(0, 5).roleId);
    }

    [Fact]
    public void A_carried_hero_shows_its_reach_and_is_put_back_when_the_fight_starts()
    {
        using var game = TestGame.InBattle(deployed: [B], bench: [A]);
        game.Deploy();
        Entity hero = game.Seat(0).roleNpc!;

        game.Press(game.Aim(game.Seat(0)));
        game.MoveTo(game.Aim(game.Cell(0, 0)));
        PickUpInfo hand = game.Map.m_PickUpInfo;
        // In the corner (0, 0) the reach extends only towards higher columns and rows, and one
        // cell is not lit: a reach of 1 by 1 would light 2 * 2 - 1 = 3 cells.
        Assert.Equal((hand.rangeX + 1) * (hand.rangeY + 1) - 1, LitCells());
        Assert.InRange(Vector3.Distance(hero.Position, game.Cell(0, 0).roleNpcPos), 0, 0.5f);
        game.MoveTo(game.Aim(game.Cell(3, 0)));
        Assert.Equal(0, LitCells());

        game.MoveTo(game.Aim(game.Cell(1, 1)));
        // The fight starts with the hero still in the hand over a free cell. Neither the late
        // release nor a new drag may then move it off its seat.
        game.StartFight();
        game.Release();
        game.Drag(game.Seat(0), game.Cell(0, 0));

        Assert.Equal((hero, game.Seat(0).roleNpcPos), (game.Seat(0).roleNpc, hero.Position));
        Assert.Equal(0, LitCells());

        // A cell counts once even if both of its markers are active.
        int LitCells() => game.Map.GetEmbattleCellContainer.Cast<EmbattleCell>()
            .Count(cell => cell.cellBeChooseObj.ActiveSelf || cell.cellBeChooseObj0.ActiveSelf);
    }
}
