namespace Game;

/// <summary>Each kill heals the holder by a share of the victim's full hit points.</summary>
public sealed class SkillLifeStealComponent : UnitSkillComponent
{
    public void OnSkillAction(BattlePropertyVO victim)
    {
        if (Holder is { IsDeath: false } holder)
        {
            BattleProxy.Instance.TakeHeal(holder.uid, Row.hitMultiple * victim.MaxHp);
            Entity.GetComponent<RoleAnimationComponent>()?.Play(EntityAnimatEnum.Skill);
            Show(victim.uid);
        }
    }
}
