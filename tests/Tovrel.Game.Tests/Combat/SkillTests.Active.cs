/*
 * Holds the checks for skills cast in place of an ordinary attack. The theory looks each one up by
 * skill type and hands it an arena in which all but the hero stand still. Most go through
 * CastOnce, which lets the hero make one ordinary attack and one cast, then freezes it, so the
 * logs hold the effects of a single cast. Expected numbers come from the skill's own row, which
 * lets one check serve several heroes.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

// The skills that take the place of an attack.
public sealed partial class SkillTests
{
    private static void HeavyBlow(Arena arena)
    {
        // The cast falls on the second attack and then on every period-th one. With a
        // skillInterval of 3 the period is 4, so six wounds are awaited and the second and sixth
        // must be the strong ones.
        int period = arena.Skill.skillInterval + 1;
        arena.Start();
        arena.Until(() => arena.Wounds(arena.Foe).Count == 2 + period);

        Assert.Equal(
            Enumerable.Range(1, 2 + period)
                .Select(attack => attack == 2 || attack == 2 + period ? Strength(arena) : arena.Hero.Atk),
            arena.Wounds(arena.Foe));
        Assert.Equal(Plenty - arena.Wounds(arena.Foe).Sum(), arena.Foe.curHp);
        Assert.All(arena.Theirs[1..], other => Assert.Empty(arena.Wounds(other)));
    }

    private static void Chain(Arena arena)
    {
        CastOnce(arena, wait: 3);

        // Counting only wounds equal to Strength leaves out the ordinary attack that came before.
        // The sum shows that every bolt landed, and the maximum of 1 that no enemy was hit twice.
        List<int> bolts = [.. arena.Theirs.Select(foe => arena.Wounds(foe).Count(wound => wound == Strength(arena)))];
        Assert.Equal(((int)arena.Skill.strParam3, 1), (bolts.Sum(), bolts.Max()));
        Assert.Equal([1, 1, 1], bolts[..3]);
        Assert.Empty(ChainHitBulletSystem.Instance.Entities);
    }

    private static void Barrage(Arena arena)
    {
        CastOnce(arena, wait: 2);

        Assert.Equal(
            [arena.Hero.Atk, .. Enumerable.Repeat(Strength(arena), (int)arena.Skill.strParam3)], arena.Wounds(arena.Foe));
        // The animation must be back at normal speed once the volley is over.
        Assert.Equal(1, Part<RoleAnimationComponent>(arena.Hero).animator!.Speed);
    }

    private static void Earthquake(Arena arena)
    {
        CastOnce(arena);

        AssertAreaHit(arena);
        // Guards against an empty proof: the area check alone would also pass if nobody were in
        // reach and nobody were hit.
        Assert.NotEmpty(arena.Wounds(arena.Theirs[1]));
        Assert.Empty(arena.Wounds(arena.Ours[1]));
    }

    private static void Inferno(Arena arena)
    {
        CastOnce(arena, wait: 1.2);
        AssertAreaHit(arena);

        // Each attack so far is good for one burn.
        arena.Game.Run(arena.Game.Tables.GetBuffCfg(arena.Skill.buffId).duration);
        Assert.Equal([3, 2, 1], arena.Theirs[..3].Select(foe => arena.Wounds(foe).Count));
        // The burn is compared uncut, whereas Strength is cut to a whole number.
        Assert.Equal(arena.Skill.hitMultiple * arena.Hero.Atk, arena.Wounds(arena.Foe)[^1]);
    }

    /// <summary>
    /// Works both ways: an enemy in the area must have a wound of the cast's strength, and one
    /// outside must not.
    /// </summary>
    private static void AssertAreaHit(Arena arena) => Assert.All(arena.Theirs, foe =>
        Assert.Equal(Reaches(arena, arena.Hero, foe), arena.Wounds(foe).Contains(Strength(arena))));

    private static void Taunt(Arena arena)
    {
        // A decoy stands nearer to this enemy than the hero does.
        (BattlePropertyVO taunted, BattlePropertyVO decoy) = (arena.Theirs[2], arena.Ours[2]);
        // At (4,1) the decoy is 1 cell from the enemy at (4,2), and the hero is 2 away, so only
        // the taunt can explain the hero being its target.
        decoy.Entity!.Position = arena.PositionOf(4, 1);
        CastOnce(arena, wait: 1);
        Assert.Same(arena.Hero.Entity, Part<TargetComponent>(taunted).target);
        Assert.All(arena.Theirs, foe => Assert.Equal(Reaches(arena, arena.Hero, foe), foe.tauntTargetGuid == arena.Hero.uid));

        // The taunt's duration is looked up under the skill's own id, not under buffId as for the
        // burn.
        arena.Game.Run(arena.Game.Tables.GetBuffCfg(arena.Skill.id).duration + 0.5);
        Assert.Same(decoy.Entity, Part<TargetComponent>(taunted).target);
    }

    private static void Heal(Arena arena)
    {
        (arena.Hero.curHp, arena.Ours[1].curHp, arena.Ours[2].curHp) = (1, Plenty * 9 / 10, Plenty / 2);
        CastOnce(arena);
        // The ally at half health is healed, though the other hurt ally is nearer and the hero
        // itself is down to 1.
        Assert.Equal([1, Plenty * 9 / 10, Plenty / 2 + (int)Strength(arena)], arena.Ours.Select(unit => unit.curHp));

        Toughen(arena.Ours[1..]);
        arena.Hero.dizzyState = false;
        arena.Until(() => arena.Hero.curHp > 1);
        // With the allies made whole, the next heal falls to the hero.
        Assert.Equal([Strength(arena)], arena.Heals(arena.Hero));
    }

    private static void HealSelf(Arena arena)
    {
        arena.Hero.curHp = 1;
        CastOnce(arena);

        // The amount is a share of maximum hit points, not of attack as in Strength.
        Assert.Equal(1 + (int)(arena.Skill.hitMultiple * arena.Hero.MaxHp), arena.Hero.curHp);
    }
}
