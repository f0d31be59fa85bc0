namespace Game;

public sealed class SkillEarthquakeComponent : BaseComponent;

/// <summary>Hits every enemy around the spot where the owner released it.</summary>
public sealed class SkillEarthquakeSystem : ComponentSystem<SkillEarthquakeSystem, SkillComponent, SkillEarthquakeComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillEarthquakeComponent _)
    {
        if (skill.EnemiesAround(entity) is { Count: > 0 } enemies)
        {
            skill.Hit([.. enemies]);
        }

        entity.Destroy();
    }
}
