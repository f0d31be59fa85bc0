/*
 * Numbers the skill rules from 0 to 22 without gaps, each value written out so that reordering the
 * members leaves the numbers unchanged.
 */
namespace Game;

/// <summary>The rule that a skill follows.</summary>
public enum NpcSkillType
{
    None = 0,
    Rem = 1,
    Bullet = 2,
    Buff = 3,
    Heal = 4,
    LifeSteal = 5,
    Earthquake = 6,
    Bloodlust = 7,
    Splash = 8,
    Teleport = 9,
    ChainHit = 10,
    Resurrect = 11,
    Shield = 12,
    Clone = 13,
    Barrage = 14,
    Inferno = 15,
    Taunt = 16,
    BackHurt = 17,
    Call = 18,
    Crit = 19,
    Divide = 20,
    Eliminate = 21,
    HealSelf = 22,
}
