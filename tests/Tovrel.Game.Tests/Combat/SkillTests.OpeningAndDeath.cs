/*
 * Holds the checks for skills that act once at the start of a fight or when their holder dies.
 * Opening skills are followed from the marker or bubble seen before the fight to the result after
 * Start. Death skills are set off with Kill, and then enough time is run for the revival or the
 * copies to appear. Arena.Kills counts only the player's enemies, so the expected counts depend on
 * the side the hero is on.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

// The skills that act as a fight begins, and those that act on their holder's death.
public sealed partial class SkillTests
{
    private static string Marker => DataTableProxy.Instance.GetEffectPath(EffectIds.Marker);

    private static void Teleport(Arena arena)
    {
        // Its mirror cell is taken, so it gets a free one next to that.
        Vector3 marked = Assert.Single(Shown(Marker)).Position with { Y = 0 };
        // The hero at (2,2) mirrors to (3,2), where its target stands, so the marker must be
        // exactly one cell away from there.
        Assert.Equal(1, Vector3.Distance(marked, arena.PositionOf(3, 2)), tolerance: 0.001);

        arena.Start();
        // Waiting for two wounds shows that the hero fights on from the new place without walking
        // off.
        arena.Until(() => arena.Theirs.Sum(foe => arena.Wounds(foe).Count) == 2);
        Assert.Equal(0, Vector3.Distance(marked, arena.Hero.Entity!.Position), tolerance: 0.001);
        // The move must also be booked in path finding, or another unit could take the same
        // square.
        Assert.Equal(arena.Hero.uid, CellPathProxy.Instance.HolderOf(CellPathProxy.Instance.GetPathFindingPoint(marked)));
        Assert.Empty(Shown(Marker));
    }

    private static void Shield(Arena arena)
    {
        BattlePropertyVO ally = arena.Ours[1];
        string bubble = arena.Game.Tables.GetEffectPath(EffectIds.Shield);
        int shield = (int)(arena.Skill.hitMultiple * arena.Hero.MaxHp);
        arena.Start();
        arena.Game.Run(1);
        Assert.Equal([0, shield, 0], arena.Ours.Select(unit => unit.curDhield));

        // This leaves 10 points of shield, so the bubble must still be there. The next blow of 30
        // loses 10 to it, and the remaining 20 are the ally's only wound.
        arena.Strike(arena.Foe, ally, shield - 10);
        Assert.Equal(ally.Entity!.Position, Assert.Single(Shown(bubble)).Position);
        arena.Strike(arena.Foe, ally, 30);
        Assert.Equal([20], arena.Wounds(ally));
        Assert.Empty(Shown(bubble));
    }

    private static void Clone(Arena arena)
    {
        Assert.Equal(arena.Ours[1].Entity!.Position, Assert.Single(Shown(Marker)).Position);
        arena.Start();
        arena.Until(() => arena.Copies.Count > 0);

        BattlePropertyVO copy = Assert.Single(arena.Copies);
        Assert.Equal((Brute, 1, arena.Side, Copies.Tint), (copy.roleId, copy.myStar, copy.npcType, TintOf(copy)));
        // The tolerance is wider than for a teleport, which leaves room for a small movement
        // before the copy is seen.
        Assert.Equal(1, Vector3.Distance(arena.Ours[1].Entity!.Position, copy.Entity!.Position), tolerance: 0.05);
        Assert.Empty(Shown(Marker));
        arena.Until(() => arena.Theirs.Any(foe => arena.Wounds(foe).Contains(copy.Atk)));
    }

    private static void Call(Arena arena)
    {
        arena.Start();
        arena.Until(() => arena.Copies.Count > 0);
        // Two copies on one spot would count as one here.
        Assert.Equal(2, arena.Copies.DistinctBy(copy => copy.Entity!.Position).Count());
        Assert.All(arena.Copies, copy => Assert.Equal(arena.IsPlayer, copy.Entity!.Position.X < 0));

        // Checked again after a while: both copies must still be there, and no further ones may
        // have been called.
        arena.Game.Run(2);
        AssertWeakerPair(arena);
    }

    private static void Resurrect(Arena arena)
    {
        BattlePropertyVO hero = arena.Hero;
        // The second round shows that Revive gives the spare life back. Kills runs on between
        // rounds, hence a fresh reading each time.
        for (int fight = 0; fight < 2; fight++)
        {
            int killsBefore = arena.Kills;
            arena.Start();
            arena.Kill(hero);
            arena.Game.Run(3);
            // The first death is not a kill: the unit comes back with its share of hit points plus
            // one, and the counter stays put.
            Assert.Equal((1 + (int)(arena.Skill.hitMultiple * hero.MaxHp), killsBefore), (hero.curHp, arena.Kills));
            Assert.True(hero.Entity!.gameObject!.ActiveSelf);

            arena.Kill(hero);
            arena.Game.Run(3);
            Assert.Equal((0, killsBefore + (arena.IsPlayer ? 0 : 1)), (hero.curHp, arena.Kills));
            Assert.False(hero.Entity.gameObject.ActiveSelf);
            arena.Revive();
        }
    }

    private static void Divide(Arena arena)
    {
        arena.Start();
        // The hero dies last, when its side has nobody else, so the copies alone must keep the
        // fight from being lost.
        Array.ForEach([.. arena.Ours[1..], arena.Hero], arena.Kill);
        arena.Game.Run(2.5);
        Assert.True(BattleProxy.IsFighting);
        Assert.Equal((0, arena.IsPlayer ? 0 : 3), (arena.Hero.curHp, arena.Kills));
        AssertWeakerPair(arena);

        arena.Copies.ForEach(arena.Kill);
        // Once the copies are gone too, nothing holds the fight open and it ends.
        arena.Game.Step(2);
        Assert.False(BattleProxy.IsFighting);
        Assert.Empty(arena.Copies);
    }

    private static void AssertWeakerPair(Arena arena)
    {
        Assert.Equal(2, arena.Copies.Count);
        // Copies have one star whatever the hero's rank, and half its maximum hit points. They
        // have no special skill, so a copy cannot call or divide in turn.
        Assert.All(arena.Copies, copy => Assert.Equal(
            (arena.Hero.roleId, 1, arena.Side, arena.Hero.MaxHp / 2, Copies.Tint, null),
            (copy.roleId, copy.myStar, copy.npcType, copy.MaxHp, TintOf(copy), SkillProxy.Instance.GetSpecialSkill(copy.uid))));
    }
}
