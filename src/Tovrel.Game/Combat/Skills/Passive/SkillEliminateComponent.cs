namespace Game;

/// <summary>The holder's hit finishes an enemy that has too little left; <see cref="DamageableCommand"/> sees to that.</summary>
public sealed class SkillEliminateComponent : UnitSkillComponent
{
    /// <summary>The share of its hit points below which a victim is finished.</summary>
    public float eliminateHpRatio => Row.strParam0;

    public bool Eliminates(BattlePropertyVO victim) => victim.HpFraction < eliminateHpRatio;

    public void OnSkillAction(BattlePropertyVO victim)
    {
        if (Eliminates(victim) && victim.Entity is { } unit)
        {
            DataTableProxy.Instance.LoadAutoRecycleEffect(unit, Row.hitEffect);
            NpcReleaseSkillParam.Announce(victim.uid, skillId);
        }
    }
}
