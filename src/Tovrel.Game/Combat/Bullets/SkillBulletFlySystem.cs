namespace Game;

/// <summary>Steers plain projectiles. One whose target has fallen flies on until its time is up.</summary>
public sealed class SkillBulletFlySystem
    : ComponentSystem<SkillBulletFlySystem, BulletBaseComponent, TargetComponent, SpeedComponent>
{
    protected override void OnUpdate(
        int index, Entity entity, BulletBaseComponent bullet, TargetComponent aim, SpeedComponent speed) =>
        bullet.Fly(aim.target is { } target && BattleProxy.Instance.NpcIsVaild(target.GUID) ? target : null, speed.speed);
}
