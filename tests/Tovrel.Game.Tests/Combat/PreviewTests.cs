/*
 * Checks the markers and shield bubbles that show, before a fight, where a hero's opening skill
 * will act, and that the fight then keeps to what was shown. Tests drag units between board cells
 * and bench seats, let a few steps pass, and look up the effects on show by their path in the
 * effect table. Assert.Single on that list also proves that no stale indicator stays behind. Cells
 * are given as column and row, and PositionOf turns them into the world positions that are
 * compared.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

public sealed class PreviewTests
{
    [Theory]
    [InlineData(NpcSkillType.Shield, EffectIds.Shield)]
    [InlineData(NpcSkillType.Clone, EffectIds.Marker)]
    public void An_indicator_keeps_to_the_nearest_ally_hides_on_the_bench_and_goes_with_its_hero(NpcSkillType skill, int effect)
    {
        using var arena = new Arena([(HeroWith(skill), 1, 0, 0), (1, 1, 0, 2), (2, 1, 2, 3)], [(Brute, 1, 5, 2)]);
        TestGame game = arena.Game;
        string look = game.Tables.GetEffectPath(effect);
        // From (0,0) the ally at (0,2) is 2 cells away and the one at (2,3) about 3.6, so the
        // first is chosen.
        Assert.Equal(arena.PositionOf(0, 2), Assert.Single(Shown(look)).Position);

        Move(game, game.Cell(2, 3), game.Cell(1, 0));
        Assert.Equal(arena.PositionOf(1, 0), Assert.Single(Shown(look)).Position);

        Move(game, game.Cell(0, 0), game.Seat(0));
        Assert.Empty(Shown(look));

        // Back on the board at (0,3), the hero is 1 cell from (0,2) but more than 3 from (1,0), so
        // the choice changes again.
        Move(game, game.Seat(0), game.Cell(0, 3));
        Assert.Equal(arena.PositionOf(0, 2), Assert.Single(Shown(look)).Position);

        game.Map.EmbattleCellRoleRemove(0, 2, removeUnit: true);
        game.Step(3);
        Assert.Equal(arena.PositionOf(1, 0), Assert.Single(Shown(look)).Position);

        game.Map.EmbattleCellRoleRemove(0, 3, removeUnit: true);
        Assert.Empty(Shown(look));
    }

    [Fact]
    public void The_teleport_marker_mirrors_the_cell_under_the_pointer_and_is_back_for_the_next_fight()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.Teleport), 1, 0, 1), (1, 1, 0, 4)], [(Brute, 1, 3, 5)]);
        TestGame game = arena.Game;
        string look = game.Tables.GetEffectPath(EffectIds.Marker);
        // Height is dropped, because only the place on the floor is compared.
        Vector3 Marked() => Assert.Single(Shown(look)).Position with { Y = 0 };
        // The mirror keeps the row and turns column c into 5 - c: (0,1) gives (5,1), and (1,3)
        // below gives (4,3).
        Assert.Equal(arena.PositionOf(5, 1), Marked());

        game.Press(game.Aim(game.Cell(0, 1)));
        game.MoveTo(game.Aim(game.Cell(1, 3)));
        // The button is still held here, so the marker has to follow the drag itself and not just
        // the drop.
        game.Step(3);
        Assert.Equal(arena.PositionOf(4, 3), Marked());

        game.Release();
        game.Step(3);
        arena.Start();
        game.Run(1);
        arena.Revive();
        game.Step(3);
        Assert.Equal(arena.PositionOf(4, 3), Marked());

        Move(game, game.Cell(1, 3), game.Seat(0));
        Assert.Empty(Shown(look));
    }

    [Fact]
    public void Of_two_allies_equally_near_the_marked_one_gets_the_shield_though_it_walks_off_first()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.Shield), 1, 1, 2), (1, 1, 2, 2), (2, 1, 0, 2)], [(Brute, 1, 5, 2)]);
        // The marked ally is the only one left free to move. It walks towards the enemy and is
        // soon farther from the hero than the other ally, so a choice made anew by distance would
        // go wrong.
        Freeze(arena.Hero, arena.Ours[2], arena.Foe);
        Assert.NotEqual(0ul, arena.Ours[1].shieldEffect);

        arena.Start();
        arena.Game.Run(1);

        Assert.Equal([false, true, false], arena.Ours.Select(unit => unit.curDhield > 0));
    }

    [Fact]
    public void Two_bubbles_on_one_ally_both_burst_with_its_shield()
    {
        int owl = HeroWith(NpcSkillType.Shield);
        // The plain unit comes first, which makes it arena.Hero; it stands between the two shield
        // givers and is the nearest ally of both.
        using var arena = new Arena([(1, 1, 1, 2), (owl, 1, 1, 1), (owl, 1, 1, 3)], [(Brute, 1, 5, 2)]);
        Freeze([.. arena.Ours, arena.Foe]);
        string bubble = arena.Game.Tables.GetEffectPath(EffectIds.Shield);
        arena.Start();
        arena.Game.Run(1);
        Assert.Equal(2, Shown(bubble).Count);

        // The blow equals the whole remaining shield, so it empties it exactly.
        arena.Strike(arena.Foe, arena.Hero, arena.Hero.curDhield);

        Assert.Empty(Shown(bubble));
    }

    [Fact]
    public void A_marker_that_has_shown_a_teleport_comes_out_of_its_pool_as_a_clone_marker()
    {
        using var game = TestGame.InBattle(deployed: [(HeroWith(NpcSkillType.Teleport), 1, 0, 0)]);
        string[] Looks() =>
        [
            .. Assert.Single(Shown(game.Tables.GetEffectPath(EffectIds.Marker))).transform!.Children
                .Where(child => child.GameObject.ActiveSelf).Select(child => child.Name),
        ];
        game.Deploy();
        game.Step(3);
        Assert.Equal(["Teleport"], Looks());

        game.Map.EmbattleCellRoleRemove(0, 0, removeUnit: true);
        game.Map.EmbattleCellRoleInsert(0, 0, HeroWith(NpcSkillType.Clone), 1, unit: null);
        game.Step(6);
        // Looks lists the active children of the marker, so a Teleport child left switched on
        // would appear as a second name.
        Assert.Equal(["Clone"], Looks());
    }

    private static void Move(TestGame game, BoardPlace from, BoardPlace to)
    {
        game.Drag(from, to);
        game.Step(3);
    }
}
