/*
 * Holds the checks for skills set off by a hit, whether the holder deals it or takes it. They
 * don't use CastOnce, because these skills can act on the very first hit; each waits for a number
 * of wounds, casts or deaths instead. Hit points and shields are set beforehand so that a given
 * hit does or does not meet the skill's condition. The wound and heal logs then tell the skill's
 * share from that of the plain attack.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

// The skills that a hit sets off.
public sealed partial class SkillTests
{
    private static void Buff(Arena arena)
    {
        BattlePropertyVO foe = arena.Foe;
        BuffCfg buff = arena.Game.Tables.GetBuffCfg(arena.Skill.buffId);
        BuffTypeCfg type = arena.Game.Tables.GetBuffTypeCfg(buff.buffTypeID);
        string look = arena.Game.Tables.GetEffectPath(type.effectId);
        // The enemy was frozen as a dummy, which would hide a stun. Freed, it can hit back, so the
        // hero is toughened.
        foe.dizzyState = false;
        Toughen(arena.Hero);
        arena.Start();
        arena.Until(() => arena.Casts == 1);
        Freeze(arena.Hero);

        // Stops just short of the end, with the hero frozen so that no second hit renews the buff.
        // The 0.2 seconds further down then cross the end.
        arena.Game.Run(buff.duration - 0.1);
        Assert.Single(Shown(look));
        Assert.Single(arena.Wounds(foe));
        Assert.Equal(type.buffType == BuffTypeEnum.DizzyState, foe.dizzyState);
        // A two-part param names an attribute and its percentage. A buff without one must leave
        // the percentages alone, so ATK is checked against 0.
        AttributeType attribute = buff.param is [var id, _] ? arena.Game.Tables.GetAttributeType(id) : AttributeType.ATK;
        Assert.Equal(buff.param?[1] ?? 0, foe.myAttribute.GetPercentValue(attribute));

        arena.Game.Run(0.2);
        Assert.Empty(Shown(look));
        Assert.Equal((false, 0), (foe.dizzyState, foe.myAttribute.GetPercentValue(attribute)));
        bool hurts = type.buffType == BuffTypeEnum.HPSkill;
        // A buff that hurts adds its single wound only as it runs out; other kinds add none.
        Assert.Equal(hurts ? [arena.Skill.hitMultiple * arena.Hero.Atk] : [], arena.Wounds(foe)[1..]);

        arena.Hero.dizzyState = false;
        arena.Until(() => arena.Casts == 2);
        // The first cast came with attack 1, and buffInterval attacks lie between casts: with 3,
        // the second comes on attack 5.
        Assert.Equal(2 + (int)arena.Skill.buffInterval, Part<AtkComponent>(arena.Hero).AttackNum);
    }

    private static void Bloodlust(Arena arena)
    {
        int attack = arena.Hero.Atk;
        (arena.Theirs[0].curHp, arena.Theirs[1].curHp) = (attack + 1, 1);
        arena.Start();
        arena.Until(() => arena.Wounds(arena.Foe).Count == 1);
        // The first hit leaves its target with 1 hit point, and a hit that does not kill must not
        // raise attack.
        Assert.Equal(attack, arena.Hero.Atk);

        arena.Until(() => arena.Theirs[1].IsDeath);
        int afterOne = attack + (int)(arena.Skill.hitMultiple * attack);
        // Gains compound and are cut each time: attack 100 with a multiple of 0.1 becomes 110 and
        // then 121, not 120.
        Assert.Equal(afterOne + (int)(arena.Skill.hitMultiple * afterOne), arena.Hero.Atk);

        arena.Revive();
        Assert.Equal(attack, arena.Hero.Atk);
    }

    private static void LifeSteal(Arena arena)
    {
        const int VictimHp = 200;
        arena.Foe.myAttribute.SetBaseValue(AttributeType.HP, VictimHp);
        (arena.Foe.curHp, arena.Foe.curDhield, arena.Hero.curHp) = (1, arena.Hero.Atk, 1);
        arena.Start();
        arena.Until(() => arena.Foe.IsDeath);

        // One heal for two hits: only the kill pays, and by the victim's maximum of 200, not by
        // the 1 point it had left.
        Assert.Equal([arena.Skill.hitMultiple * VictimHp], arena.Heals(arena.Hero));
    }

    private static void BackHurt(Arena arena)
    {
        Freeze(arena.Hero);
        arena.Foe.dizzyState = false;
        arena.Start();
        arena.Until(() => arena.Wounds(arena.Hero).Count == 1);

        // Reflecting does not soften the blow: the holder takes it in full, and the attacker takes
        // its share on top.
        Assert.Equal([arena.Foe.Atk], arena.Wounds(arena.Hero));
        Assert.Equal([arena.Skill.hitMultiple * arena.Foe.Atk], arena.Wounds(arena.Foe));
    }

    private static void Eliminate(Arena arena)
    {
        arena.Foe.curHp = (int)(arena.Skill.strParam0 * Plenty);
        arena.Start();
        arena.Until(() => arena.Wounds(arena.Foe).Count == 1);
        // Exactly at the threshold the unit survives. That hit brings it below, so the next one is
        // fatal even through a shield as large as Plenty.
        Assert.False(arena.Foe.IsDeath);

        arena.Foe.curDhield = Plenty;
        arena.Until(() => arena.Wounds(arena.Foe).Count == 2);
        Assert.True(arena.Foe.IsDeath);
        Assert.Equal(arena.IsPlayer ? 1 : 0, arena.Kills);
    }

    private static void Splash(Arena arena)
    {
        arena.Start();
        arena.Until(() => arena.Wounds(arena.Foe).Count > 0);

        Assert.Equal([arena.Hero.Atk], arena.Wounds(arena.Foe));
        // The area is centred on the unit that was hit, not on the hero. Neighbours take the uncut
        // share, and the target takes none of it beyond the attack itself.
        Assert.All(arena.Theirs[1..], other => Assert.Equal(
            Reaches(arena, arena.Foe, other) ? [arena.Skill.hitMultiple * arena.Hero.Atk] : [], arena.Wounds(other)));
        Assert.NotEmpty(arena.Wounds(arena.Theirs[1]));
    }
}
