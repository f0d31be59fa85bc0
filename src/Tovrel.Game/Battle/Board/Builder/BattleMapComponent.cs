/*
 * Turns requests for cells, seats and units into objects in the scene. Attaching it registers the
 * mediators and makes two parent objects, one for seats and one for units; notices then reach it
 * by way of BattleMapMediator. Cells and seats load asynchronously through Load, and the last cell
 * to be built calls OnMapEnter on the proxy. Detaching removes the same mediators.
 */
namespace Game;

/// <summary>Sits on the map's root entity, builds the grid and the bench, and makes every unit.</summary>
public sealed partial class BattleMapComponent : BaseComponent
{
    private const float CellHeight = 0.01f;
    private const float SeatHeight = 0.005f;

    private static readonly Type[] PreviewMediators =
        [typeof(SkillShieldMediator), typeof(SkillCloneMediator), typeof(SkillTeleportMediator)];

    private GameObject m_SeatCenter = null!;
    private GameObject m_NpcCenterObj = null!;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        SendForMediators(RegistMediatorCommand.Name);
        InitScene();
    }

    public override void OnDetach(Entity entity)
    {
        SendForMediators(RemoveMediatorCommand.Name);
        base.OnDetach(entity);
    }

    public void InitScene() => (m_SeatCenter, m_NpcCenterObj) = (new GameObject("SeatCenter"), new GameObject("NpcCenter"));

    /// <summary>Builds the cells; with the last of them, the battle begins.</summary>
    public void OnCreateBattleCell()
    {
        (int columns, int rows) = (Map.GetEmbattleHorizontalCount(), Map.GetEmbattleVerticalCount());
        // Loads may end in any order, so the cells are counted. A template that fails is not
        // counted, and OnMapEnter then does not run.
        var built = new CommAsyncCounter(columns * rows, Map.OnMapEnter);
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < rows; y++)
            {
                var place = new CellPlace(x, y);
                Load(Tables.GetEmbattleResName(Map.GetPlayerEmbattleId()), Entity.transform!, instance =>
                {
                    BuildCell(place, instance);
                    built.Increase();
                });
            }
        }
    }

    public void OnCreateSeatCell()
    {
        m_SeatCenter.Transform.Position = Tables.GetMapSeatPos(Map.GetMapCfgID());
        m_SeatCenter.Transform.EulerAngles = new Vector3(0, -90, 0);
        for (int i = 0; i < Map.m_SeatCount; i++)
        {
            var seat = new SeatCell(i);
            // The proxy knows the seat before its object is there; BuildSeat binds that later.
            // Unlike the cells, seats are not counted, so OnMapEnter does not wait for them.
            Map.SetSeatCell(seat);
            Load(SeatCell.ObjectName, m_SeatCenter.Transform, instance => BuildSeat(seat, instance));
        }
    }

    private static void BuildSeat(SeatCell seat, GameObject instance)
    {
        // The first seat to arrive gives the spacing for all, which must be known before the
        // position below is worked out.
        if (Map.m_SeatDistance == BattleMapProxy.Unmeasured)
        {
            Map.m_SeatDistance = instance.Transform.LocalScale.Z;
        }

        instance.Name = FormattableString.Invariant($"{{{seat.idx}}}");
        // Centres the row on the bench: 4 seats at distance 1 stand at 1.5, 0.5, -0.5 and -1.5.
        // Dividing by 2f keeps the half.
        instance.Transform.LocalPosition =
            new Vector3(0, SeatHeight, Map.m_SeatDistance * ((Map.m_SeatCount - 1) / 2f - seat.idx));
        seat.Bind(instance, facesEnemy: true);
    }

    private void BuildCell(CellPlace place, GameObject instance)
    {
        instance.Name = FormattableString.Invariant($"{{{place.X},{place.Y}}}");
        // Columns run against the X axis, rows along Z. With an EmbattleRangeMaxX of 3 and a
        // distance of 2, column 0 stands at 5 and column 5 at -5.
        instance.Transform.LocalPosition = new Vector3(
            (Map.EmbattleRangeMaxX - 0.5f - place.X) * Map.GetPlayerEmbattleHorizontalDistance(),
            CellHeight,
            (place.Y - (Map.EmbattleRangeMaxZ - 0.5f)) * Map.GetPlayerEmbattleVerticalDistance());
        var cell = new EmbattleCell(place, isPlayer: place.X < Map.GetPlayerEmbattleHorizontalBoundary(), instance);
        Map.SetEmbattleCell(place.X, place.Y, cell);
        SendNotification(Notice.SET_CELLSTATE, cell.Off);
    }

    /// <summary>What arrives after the battle has been left is not built.</summary>
    private void Load(string template, Transform parent, Action<GameObject> build)
    {
        // Taken now, as the proxy may hold another battle's root, or none, by the time the object
        // arrives.
        ulong root = Entity.GUID;
        AutoReleaseManager.Instance.LoadGameObjectAsync(template, parent, (instance, _) =>
        {
            // Comes before the null check, so that a late failure is not reported to the next
            // battle either.
            if (Map.battleMapRootEntity?.GUID != root)
            {
                return;
            }

            if (instance is null)
            {
                Map.OnTemplateMissing();
            }
            else
            {
                build(instance);
            }
        });
    }

    private void SendForMediators(string command)
    {
        // BattleMapMediator casts its view to this component, so it must be sent along; the
        // preview mediators get null.
        SendNotification(command, this, BattleMapMediator.NAME);
        foreach (Type mediator in PreviewMediators)
        {
            SendNotification(command, null, mediator.FullName);
        }
    }
}
