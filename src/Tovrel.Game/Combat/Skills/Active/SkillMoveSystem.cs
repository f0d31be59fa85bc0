namespace Game;

/// <summary>Keeps a volley's entity with its shooter, at the height from which the shots leave.</summary>
public sealed class SkillMoveSystem : ComponentSystem<SkillMoveSystem, SkillBarrageComponent, SkillComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillBarrageComponent _, SkillComponent skill)
    {
        if (skill.owner.Entity is { } owner)
        {
            entity.Position = owner.Position + BulletBaseComponent.Lift;
        }
    }
}
