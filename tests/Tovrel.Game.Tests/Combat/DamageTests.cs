/*
 * Checks how hits, heals and deaths settle on a unit's shield and hit points, and what becomes of
 * shots and copies when a unit falls. Each test builds its own Arena and sets unit fields by hand.
 * It then calls HitDamage and TakeHeal directly, or goes through Strike, which names an attacker
 * so that the skills of both sides come into play. Results are read from the unit and from the
 * arena's logs of wounds, heals and kills. The first test works without a running fight; the
 * others call Start before they act.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

public sealed class DamageTests
{
    [Fact]
    public void A_shield_takes_damage_first_and_points_are_cut_to_whole_ones()
    {
        using var arena = new Arena([(Brute, 1, 2, 2)], [(Brute, 1, 3, 2)]);
        BattlePropertyVO foe = arena.Foe;
        (int Shield, float Damage, int ShieldAfter, int HpAfter)[] cases =
        [
            (10, 10, 0, 100), (10, 4.9f, 6, 100), (10, 30, 0, 80), (0, 12.7f, 0, 88),
            (0, 0, 0, 100), (5, float.NaN, 5, 100), (0, 500, 0, 0),
        ];

        // Both values are set afresh, so no case builds on the one before. Against a shield of 10,
        // damage 4.9 is cut to 4 and leaves 6, while 30 uses up the shield and takes 20 hit
        // points. NaN changes nothing, and 500 stops at 0.
        foreach ((int shield, float damage, int shieldAfter, int hpAfter) in cases)
        {
            (foe.curHp, foe.curDhield) = (100, shield);
            arena.Battle.HitDamage(foe.uid, damage);
            Assert.Equal((shieldAfter, hpAfter), (foe.curDhield, foe.curHp));
        }

        // Only what gets past the shield is logged, so four of the seven cases leave no wound. The
        // log keeps the uncut amount: 12.7 where 12 points were lost, and 500 where there were 100
        // to lose.
        Assert.Equal([20, 12.7f, 500], arena.Wounds(foe));
        arena.Hero.curHp -= 20;
        // Just 20 points are missing, so a heal of 50 is logged as 20.
        arena.Battle.TakeHeal(arena.Hero.uid, 50);
        Assert.Equal((arena.Hero.MaxHp, 20), (arena.Hero.curHp, arena.Heals(arena.Hero).Single()));
    }

    [Fact]
    public void A_unit_dies_once_and_healing_does_not_raise_it()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.Bloodlust), 1, 2, 2)], [(Brute, 1, 3, 2), (Brute, 1, 5, 5)]);
        arena.Foe.monsterType = MonsterType.Box;
        ChapterProxy.Instance.CurPartIdx = Enumerable.Range(1, 10).First(BattleMapProxy.IsBoxPart);
        int goldBefore = arena.Game.Gold;
        arena.Start();
        // Gold and attack are read after this killing blow, so they already hold its reward and
        // the Bloodlust gain. Nothing done to the dead unit below may change them again.
        arena.Strike(arena.Hero, arena.Foe, Plenty);
        (int gold, int attack) = (arena.Game.Gold, arena.Hero.Atk);
        Assert.True(gold > goldBefore);

        arena.Strike(arena.Hero, arena.Foe, Plenty);
        arena.Battle.HitDamage(arena.Foe.uid, 1);
        arena.Battle.TakeHeal(arena.Foe.uid, 50);

        Assert.Equal((0, 1, gold, attack), (arena.Foe.curHp, arena.Kills, arena.Game.Gold, arena.Hero.Atk));
    }

    [Fact]
    public void An_eliminating_hit_spares_the_invulnerable_and_costs_a_phoenix_only_one_life()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.Eliminate), 1, 2, 2)], [(HeroWith(NpcSkillType.Resurrect), 1, 3, 2)]);
        Freeze(arena.Hero, arena.Foe);
        arena.Start();
        (arena.Foe.curHp, arena.Foe.godState) = (10, true);
        arena.Strike(arena.Hero, arena.Foe, 1);
        Assert.Equal(10, arena.Foe.curHp);

        arena.Foe.godState = false;
        arena.Strike(arena.Hero, arena.Foe, 1);
        arena.Game.Run(2);
        // The one logged heal is the revival. A blow that went on to take the second life as well
        // would not leave exactly this.
        Assert.Single(arena.Heals(arena.Foe));
    }

    [Fact]
    public void A_copy_that_dies_of_its_own_reflected_blow_still_lands_it()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.Call), 2, 0, 2)], [(HeroWith(NpcSkillType.BackHurt), 1, 5, 2)]);
        arena.Start();
        arena.Until(() => arena.Copies.Count == 2);
        // With 1 hit point left, the reflected share of its own blow of 100 is enough to kill the
        // copy.
        arena.Copies[0].curHp = 1;

        arena.Strike(arena.Copies[0], arena.Foe, 100);

        Assert.Single(arena.Copies);
        Assert.Equal([100], arena.Wounds(arena.Foe));
    }

    [Fact]
    public void A_chain_whose_target_falls_ends_and_a_plain_shot_flies_on_to_nothing()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.ChainHit), 1, 0, 2)], [(Brute, 1, 3, 2), (Brute, 1, 4, 2)]);
        Dummies([arena.Hero, .. arena.Theirs]);
        arena.Start();
        // The last argument is true only for the chain skill, so a chain bolt and a plain shot are
        // in flight towards the same foe.
        foreach (int skill in arena.Hero.skillList)
        {
            arena.Game.Send(nameof(CreateBulletCommand),
                new CreateButtleParam(skill, arena.Hero.uid, arena.Hero.roleId, arena.Foe.uid, 10, 8, skill == SkillIds.Chain));
        }

        arena.Game.Step(5);
        Assert.Single(ChainHitBulletSystem.Instance.Entities);
        arena.Kill(arena.Foe);
        arena.Game.Step(2);
        Assert.Empty(ChainHitBulletSystem.Instance.Entities);
        Assert.Single(SkillBulletFlySystem.Instance.Entities);

        arena.Game.Run(1);
        Assert.Empty(SkillBulletFlySystem.Instance.Entities);
        // This enemy stands right behind the fallen one, so a shot that picked a new target or
        // struck whatever was in its way would show here.
        Assert.Empty(arena.Wounds(arena.Theirs[1]));
    }

    [Fact]
    public void Releasing_a_skill_that_has_no_behaviour_is_an_error_and_leaves_no_entity()
    {
        using var arena = new Arena([(HeroWith(NpcSkillType.BackHurt), 1, 2, 2)], [(Brute, 1, 3, 2)]);
        Freeze(arena.Hero, arena.Foe);
        arena.Start();
        int entities = EntityManager.Instance.Entities.Count;

        arena.Game.Send(Notice.BATTLE_RELEASESKILL, SkillProxy.Instance.GetSpecialSkill(arena.Hero.uid));
        arena.Game.Run(0.5);

        arena.Game.ExpectError("技能配置错误，请检查");
        Assert.Equal(entities, EntityManager.Instance.Entities.Count);
    }
}
