namespace Game;

public sealed class SkillTauntComponent : BaseComponent;

/// <summary>Forces the enemies around to attack the owner, by the buff that has the skill's own id.</summary>
public sealed class SkillTauntSystem : ComponentSystem<SkillTauntSystem, SkillComponent, SkillTauntComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillTauntComponent _)
    {
        foreach (EntityRef enemy in skill.EnemiesAround(entity))
        {
            enemy.Entity?.GetOrAddComponent<BuffComponent>().AddBuff(skill.skillId, skill.owner.GUID);
        }

        entity.Destroy();
    }
}
