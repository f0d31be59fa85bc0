/*
 * Builds a projectile in two steps. Execute spawns the entity with its skill, target and speed and
 * loads the template; Launch, the load's callback, places it at the shooter and adds the flight
 * component and the look.
 */
namespace Game;

/// <summary>The one road by which skills fire projectiles.</summary>
public sealed class CreateBulletCommand : SimpleCommand
{
    private const string BulletName = "BulletEntity";

    /// <summary>Seconds after which a plain projectile has missed.</summary>
    private const float Lifetime = 1;

    public override void Execute(Notification notification)
    {
        if (notification.Body is not CreateButtleParam shot)
        {
            return;
        }

        Entity bullet = BattleProxy.Instance.Fight.Spawn();
        // The cast drops the fraction: damage of 12.9 becomes 12.
        bullet.AddComponent<SkillComponent>()
            .Set(shot.skillId, EntityManager.Instance.Find(shot.ownerKey), shot.ownerNpcId, (int)shot.damage);
        bullet.AddComponent<TargetComponent>().target = EntityManager.Instance.Find(shot.targetGuid);
        bullet.AddComponent<SpeedComponent>().speed = shot.speed;
        bullet.LoadGameObject(SkillComponent.Template, null, Launch, notification.Body);
    }

    private static void Launch(Entity bullet, object? userdata)
    {
        var shot = (CreateButtleParam)userdata!;
        // The shooter is looked up afresh, as it may have died or gone before the template was
        // loaded.
        if (BattleProxy.Instance.GetPropertyToDic(shot.ownerKey) is not { IsDeath: false, Entity: { } shooter })
        {
            bullet.Destroy();
            return;
        }

        bullet.gameObject!.Name = BulletName;
        bullet.Position = shooter.Position + BulletBaseComponent.Lift;
        // Must precede the flight component, which takes its first direction from this rotation
        // when attached.
        bullet.Rotation = shooter.Rotation;
        // A chain projectile gets no lifetime; its own system ends it.
        if (shot.isChainBullet)
        {
            bullet.AddComponent<ChainHitBulletComponent>(SkillProxy.Instance.GetRoleSkillData(shot.ownerKey, shot.skillId));
        }
        else
        {
            bullet.AddComponent<BulletBaseComponent>();
            bullet.AddComponent<AutoDestroyComponent>().Timer = Lifetime;
        }

        DataTableProxy tables = DataTableProxy.Instance;
        if (tables.GetBulletCfg((int)tables.GetSkillParam(shot.skillId, 0)) is { } look)
        {
            bullet.LocalScale = new Vector3(look.scale);
            bullet.AddComponent<EffectComponent>().Load(look.strResName);
        }
    }
}
