namespace Game;

/// <summary>Every hit of the holder also hurts the enemies around its victim. The splash sets off no skill.</summary>
public sealed class SkillSplashComponent : UnitSkillComponent
{
    public void OnSkillAction(Entity victim)
    {
        if (Holder is not { } holder)
        {
            return;
        }

        BattleProxy battle = BattleProxy.Instance;
        (float horizontal, float vertical) = Areas.Of(Row);
        NpcType side = battle.GetNpcTargetNpcType(holder);
        foreach (EntityRef enemy in battle.GetNpcListByRectangle(victim, horizontal, vertical, side))
        {
            battle.HitDamage(enemy.GUID, Row.hitMultiple * holder.Atk);
        }

        DataTableProxy.Instance.LoadAutoRecycleEffect(victim, Row.hitEffect);
        NpcReleaseSkillParam.Announce(holder.uid, skillId);
    }
}
