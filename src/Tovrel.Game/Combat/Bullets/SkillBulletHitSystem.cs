/*
 * Tests a projectile against its aimed target alone, so it passes other units, and destroys it
 * with the hit so that it lands once.
 */
namespace Game;

/// <summary>Lands plain projectiles.</summary>
public sealed class SkillBulletHitSystem
    : ComponentSystem<SkillBulletHitSystem, SkillComponent, BulletBaseComponent, TargetComponent>
{
    protected override void OnUpdate(
        int index, Entity entity, SkillComponent skill, BulletBaseComponent bullet, TargetComponent aim)
    {
        if (aim.target is { } target && bullet.Touches(target))
        {
            skill.Hit(target);
            entity.Destroy();
        }
    }
}
