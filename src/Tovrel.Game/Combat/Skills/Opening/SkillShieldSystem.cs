namespace Game;

public sealed class SkillShieldComponent : BaseComponent;

/// <summary>As the fight begins, shields the owner's nearest ally with a share of the owner's own full hit points.</summary>
public sealed class SkillShieldSystem : ComponentSystem<SkillShieldSystem, SkillComponent, SkillShieldComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillShieldComponent _)
    {
        if (!BattleProxy.IsFighting)
        {
            return;
        }

        if (skill.OwnerRecord is { Entity: { } owner } record)
        {
            Entity ally = AllyPreviewComponent.ChosenBy<SkillShieldEffectComponent>(owner);
            BattleProxy.Instance.AddShield(ally.GUID, skill.Row.hitMultiple * record.MaxHp);
        }

        entity.Destroy();
    }
}
