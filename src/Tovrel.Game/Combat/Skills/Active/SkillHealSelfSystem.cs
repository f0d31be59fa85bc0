/*
 * Heals once and destroys the skill's entity, whether or not the owner passed the check.
 */
namespace Game;

public sealed class SkillHealSelfComponent : BaseComponent;

/// <summary>Gives the owner back a share of its full hit points.</summary>
public sealed class SkillHealSelfSystem : ComponentSystem<SkillHealSelfSystem, SkillComponent, SkillHealSelfComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillHealSelfComponent _)
    {
        if (skill.OwnerRecord is { } owner && BattleProxy.Instance.NpcIsVaild(owner))
        {
            // With a hitMultiple of 0.3, a full 1000 gives 300, however many points are left.
            BattleProxy.Instance.TakeHeal(owner.uid, skill.Row.hitMultiple * owner.MaxHp);
        }

        entity.Destroy();
    }
}
