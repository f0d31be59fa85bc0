namespace Game;

/// <summary>Flies and lands chain projectiles. One ends with its last hit, or when its target is gone.</summary>
public sealed class ChainHitBulletSystem
    : ComponentSystem<ChainHitBulletSystem, ChainHitBulletComponent, SpeedComponent, TargetComponent>
{
    /// <summary>The nearest valid unit on the side of this one that has not been hit yet.</summary>
    public static Entity? GetNotTriggerRecentlyNpc(Entity unit, List<ulong> hit) =>
        BattleProxy.Instance.GetPropertyToDic(unit.GUID) is { } record
            ? BattleProxy.Instance.GetNearestNpc(unit.Position, record.npcType, except: hit)
            : null;

    protected override void OnUpdate(
        int index, Entity entity, ChainHitBulletComponent chain, SpeedComponent speed, TargetComponent aim)
    {
        if (chain.chainHitNum <= 0 || aim.target is not { } target || !BattleProxy.Instance.NpcIsVaild(target.GUID))
        {
            entity.Destroy();
            return;
        }

        chain.Fly(target, speed.speed);
        if (chain.Touches(target))
        {
            chain.bulletTriggerNpcList.Add(target.GUID);
            chain.chainHitNum--;

            // Chosen before the hit, which leaves nothing of a copy to look around from.
            aim.target = GetNotTriggerRecentlyNpc(target, chain.bulletTriggerNpcList);
            entity.GetComponent<SkillComponent>()!.Hit(target);
        }
    }
}
