namespace Game;

public sealed class SkillResurrectComponent : BaseComponent;

/// <summary>Raises a unit that has refused its death. Its next one in this fight is final.</summary>
public sealed class SkillResurrectSystem
    : ComponentSystem<SkillResurrectSystem, SkillComponent, SkillResurrectComponent, TargetComponent>
{
    protected override void OnUpdate(
        int index, Entity entity, SkillComponent skill, SkillResurrectComponent _, TargetComponent aim)
    {
        if (aim.target is { } unit && skill.OwnerRecord is { IsDeath: false } record)
        {
            BattleProxy.Instance.TakeHeal(record.uid, skill.Row.hitMultiple * record.MaxHp);
            unit.GetComponent<RoleAnimationComponent>()?.Play(EntityAnimatEnum.Stand);
            unit.gameObject?.SetActive(true);
            record.refuseDeath = false;
        }

        entity.Destroy();
    }
}
