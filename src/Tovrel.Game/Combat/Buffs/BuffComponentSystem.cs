/*
 * Updates one unit's buffs each frame: it gives a buff its visual if it has none, runs its layers'
 * time by overlay type, and then removes buffs without layers. Expired layers go through
 * BuffComponent.SubLayer, which may hurt the unit, so death is checked between buffs and again
 * after the loop.
 */
namespace Game;

/// <summary>Runs the buffs' timers, shows each buff on its unit, and removes those that have run out.</summary>
public sealed class BuffComponentSystem : ComponentSystem<BuffComponentSystem, BuffComponent>
{
    protected override void OnUpdate(int index, Entity entity, BuffComponent buffs)
    {
        if (buffs.buffList.Count == 0)
        {
            return;
        }

        ulong guid = entity.GUID;
        // Death is tested before each index is used, because the previous buff's damage may have
        // killed the unit.
        for (int i = buffs.buffList.Count - 1; i >= 0 && !BattleProxy.Instance.CharacterDeath(guid); i--)
        {
            BuffPropertyVO buff = buffs.buffList.GetAt(i).Value;
            if (buff.Visual.GUID == 0)
            {
                buff.Visual = Show(buff, entity);
            }

            RunTimers(buff, buffs);
        }

        // Nothing is left hovering over a body.
        if (BattleProxy.Instance.CharacterDeath(guid))
        {
            buffs.Clear();
        }

        buffs.RemoveBuff();
    }

    private static Entity? Show(BuffPropertyVO buff, Entity unit)
    {
        if (DataTableProxy.Instance.GetEffectCfg(buff.Type.effectId) is not { } effect)
        {
            return null;
        }

        Entity visual = BattleProxy.Instance.Fight.Spawn();
        SyncTransformComponent follower = visual.AddComponent<SyncTransformComponent>();
        follower.positionOffset = new Vector3(effect.offsetX, effect.offsetY, effect.offsetZ);
        follower.scaleFactor = effect.scale / 1000;
        follower.Follow(unit);
        visual.AddComponent<TargetComponent>().target = unit;
        visual.LoadGameObject(effect.strResName);
        return visual;
    }

    private static void RunTimers(BuffPropertyVO buff, BuffComponent buffs)
    {
        List<float> timers = buff.Timers;
        BuffOverlayType overlay = buff.Type.overlayType;
        // With overlay None time never runs here, so such a buff stays until something else
        // removes it.
        if (timers.Count == 0 || overlay == BuffOverlayType.None)
        {
            return;
        }

        // Only the newest layer's time counts, and when it ends all layers go together. This
        // bypasses SubLayer, so no damage strikes.
        if (overlay == BuffOverlayType.Share)
        {
            if ((timers[^1] -= Time.Delta) <= 0)
            {
                timers.Clear();
            }

            return;
        }

        // Two layers of 2 seconds last 4 in a queue, where only the oldest runs, but 2 when all
        // run at once.
        int running = overlay == BuffOverlayType.Queue ? 1 : timers.Count;
        for (int i = 0; i < running; i++)
        {
            timers[i] -= Time.Delta;
        }

        for (int i = 0; i < timers.Count; i++)
        {
            if (timers[i] <= 0)
            {
                buffs.SubLayer(buff.cfgId);
            }
        }
    }
}
