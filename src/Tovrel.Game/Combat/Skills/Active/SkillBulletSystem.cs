/*
 * Takes its one shot in a single update and then destroys the skill's entity, so the skill is used
 * up even when the target has gone by then.
 */
namespace Game;

public sealed class SkillBulletComponent : BaseComponent;

/// <summary>A shot at the owner's target, plain or chaining.</summary>
public sealed class SkillBulletSystem : ComponentSystem<SkillBulletSystem, SkillComponent, SkillBulletComponent, TargetComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillBulletComponent _, TargetComponent aim)
    {
        if (aim.target is { } target)
        {
            skill.Shoot(target.GUID, skill.Row.strParam1, isChain: skill.Row.skillType == NpcSkillType.ChainHit);
        }

        entity.Destroy();
    }
}
