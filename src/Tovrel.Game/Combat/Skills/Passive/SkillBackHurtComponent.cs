namespace Game;

/// <summary>Throws a share of every hit back at the attacker. What is thrown back sets off no skill.</summary>
public sealed class SkillBackHurtComponent : UnitSkillComponent
{
    public void OnSkillAction(ulong attacker, float damage)
    {
        BattleProxy.Instance.HitDamage(attacker, Row.hitMultiple * damage);
        Show(Entity.GUID);
    }
}
