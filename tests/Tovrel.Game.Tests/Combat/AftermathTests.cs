/*
 * Ends a fight while skills, buffs, deaths or loading copies are still under way, and checks that
 * nothing of them shows afterwards. Each test waits with Until for the effect to be running, since
 * a reset without one would prove nothing. Arena.Revive then sets the same part up again, and the
 * records in Ours and Theirs serve on both sides of the reset.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

/// <summary>What a fight has started must not reach into the next one.</summary>
public sealed class AftermathTests
{
    [Fact]
    public void Nothing_under_way_at_the_reset_hurts_stuns_slows_or_hides_a_unit_after_it()
    {
        const int Poison = 205, Slow = 208, Stun = 217;
        using var arena = new Arena(
            [(HeroWith(NpcSkillType.Barrage), 1, 0, 2), (Brute, 1, 0, 0)], [(Brute, 1, 3, 2), (Brute, 1, 5, 5)]);
        // With all others frozen, only the caster acts.
        Freeze([.. arena.Theirs, arena.Ours[1]]);
        arena.Start();
        arena.Until(() => SkillBarrageSystem.Instance.Entities.Count > 0 && SkillBulletFlySystem.Instance.Entities.Count > 0);
        // Freeze set this flag as well; clearing it leaves the stun buff as what the reset has to
        // undo.
        arena.Foe.dizzyState = false;
        Array.ForEach([Poison, Slow, Stun], buff => Part<BuffComponent>(arena.Foe).AddBuff(buff, arena.Hero.uid));
        arena.Kill(arena.Ours[1]);
        arena.Kill(arena.Theirs[1]);
        int wounds = arena.Wounds(arena.Foe).Count;

        arena.Revive();
        Assert.Equal((false, 0), (arena.Foe.dizzyState, arena.Foe.myAttribute.GetPercentValue(AttributeType.IAS)));
        arena.Game.Run(4);

        Assert.Equal(wounds, arena.Wounds(arena.Foe).Count);
        Assert.All(arena.Battle.Records, unit => Assert.True(unit.Entity!.gameObject!.ActiveSelf));
        Assert.Equal(1, Part<RoleAnimationComponent>(arena.Hero).animator!.Speed);
    }

    [Fact]
    public void A_division_cut_short_neither_kills_the_revived_unit_nor_goes_off_in_the_next_fight()
    {
        // On the monster side the hero's death would count as a kill for the player, so zero kills
        // below shows that the interrupted death was not scored.
        using var arena = new Arena([(HeroWith(NpcSkillType.Divide), 2, 2, 2)], [(Brute, 1, 3, 2)], NpcType.MonsterNpc);
        Dummies(arena.Foe);
        arena.Start();
        arena.Kill(arena.Hero);
        arena.Until(() => arena.Copies.Count == 2);

        arena.Revive();
        arena.Start();
        arena.Game.Run(4);
        Assert.Equal((arena.Hero.MaxHp, true, 0), (arena.Hero.curHp, arena.Hero.Entity!.gameObject!.ActiveSelf, arena.Kills));
        Assert.Empty(arena.Copies);

        // A real death in the new fight must still divide the unit.
        arena.Kill(arena.Hero);
        arena.Until(() => arena.Copies.Count == 2);
    }

    [Theory]
    [InlineData(NpcSkillType.Call, false)]
    [InlineData(NpcSkillType.Call, true)]
    [InlineData(NpcSkillType.Clone, false)]
    public void A_copy_that_is_still_loading_when_its_fight_is_over_never_appears(NpcSkillType skill, bool leaves)
    {
        using var arena = new Arena([(HeroWith(skill), 2, 0, 2)], [(Brute, 1, 5, 2)]);
        List<Notification> created = arena.Game.Hear(Notice.ON_NPC_CREATE);
        arena.Start();
        arena.Until(() => arena.Game.Map.IsCopyLoading(arena.Side));

        (leaves ? arena.Game.LeaveBattle : (Action)arena.Revive)();
        arena.Game.Run(1);

        Assert.Empty(created);
        // After a reset the hero and the foe remain; after leaving, nobody does.
        Assert.Equal(leaves ? 0 : 2, arena.Game.Map.GetNpcEntityAmount());
    }
}
