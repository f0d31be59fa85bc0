namespace Game;

public sealed class SkillRemComponent : BaseComponent;

/// <summary>A blow at the owner's target; a critical one differs only in its numbers.</summary>
public sealed class SkillRemSystem : ComponentSystem<SkillRemSystem, SkillComponent, SkillRemComponent, TargetComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillRemComponent _, TargetComponent aim)
    {
        if (aim.target is { } target)
        {
            skill.Hit(target);
        }

        entity.Destroy();
    }
}
