namespace Game;

/// <summary>A preview whose indicator follows the unit's nearest ally.</summary>
public abstract class AllyPreviewComponent : PreviewComponent
{
    private EntityRef recentlyNpc;

    /// <summary>The indicator's size against the ally's.</summary>
    protected abstract float ScaleFactor { get; }

    /// <summary>
    /// The ally that the unit's opening skill acts on: the one that the preview promised, since the first steps of the fight
    /// would otherwise decide between allies that stood equally near.
    /// </summary>
    public static Entity ChosenBy<T>(Entity unit)
        where T : AllyPreviewComponent =>
        unit.GetComponent<T>()?.recentlyNpc.Entity is { } marked && BattleProxy.Instance.NpcIsVaild(marked.GUID)
            ? marked
            : Map.GetRecentlyNpc(unit, NpcType.None);

    public override void Reset()
    {
        base.Reset();
        recentlyNpc = default;
    }

    protected sealed override bool Aim(Entity indicator)
    {
        Entity nearest = Map.GetRecentlyNpc(Entity, NpcType.None);
        if (recentlyNpc.GUID == 0)
        {
            indicator.AddComponent<SyncTransformComponent>().scaleFactor = ScaleFactor;
            indicator.AddComponent<TargetComponent>();
            SendNotification(Notice.RIGISTER_SHIELDDATA, Binding(nearest.GUID));
        }
        else if (recentlyNpc.GUID != nearest.GUID)
        {
            SendNotification(Notice.MODIFICATION_SHIELDDAT, Binding(nearest.GUID));
        }

        recentlyNpc = nearest;
        return BattleProxy.Instance.GetPropertyToDic(Entity.GUID) is { isBattleState: true };
    }

    /// <summary>The body that asks this preview's mediator to put the indicator on an ally.</summary>
    protected abstract object Binding(ulong allyGuid);
}
