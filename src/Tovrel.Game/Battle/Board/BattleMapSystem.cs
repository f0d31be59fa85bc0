/*
 * Runs each frame for the map's component and hands the frame to the proxy method that fits the
 * current stage; stages without a case have nothing to do. In MapGameStart it asks IsWipedOut
 * about each side in turn and ends the part through OnMapGameEnd. Both tests read the proxy's
 * cells and BattleProxy's records afresh, and nothing is stored here.
 */
namespace Game;

/// <summary>Does each frame's work of the map's stage, and decides the fight.</summary>
public sealed class BattleMapSystem : ComponentSystem<BattleMapSystem, BattleMapComponent>
{
    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public bool IsPlayerRoleAllDead() => IsWipedOut(NpcType.PlayerNpc, Map.GetEmbattlePlayerRoleContainer);

    public bool IsEnemyRoleAllDead() => IsWipedOut(NpcType.MonsterNpc, Map.GetEmbattleEnemyRoleContainer);

    protected override void OnUpdate(int index, Entity entity, BattleMapComponent component)
    {
        BattleMapProxy map = Map;
        switch (map.Stage)
        {
            case MapStageType.MapWaitUpdate:
                map.OnMapWaitUpdate();
                break;
            case MapStageType.PlayerRoleInsertUpdate:
                map.PlayerRoleInsertUpdate();
                break;
            case MapStageType.PlayerRoleMergeUpdate:
                map.PlayerRoleMergeUpdate();
                break;
            case MapStageType.MapBackUpdate:
                map.OnMapBackUpdate();
                break;
            case MapStageType.MapEmbattleUpdate:
                map.OnEmbattleUpdate();
                break;
            case MapStageType.RandomStarUpUpdate:
                map.OnEmbattleRandomStarUpUpdate();
                break;

            // When both sides fall together, the part is lost.
            case MapStageType.MapGameStart when IsPlayerRoleAllDead():
                map.OnMapGameEnd(bSuccess: false);
                break;
            case MapStageType.MapGameStart when IsEnemyRoleAllDead():
                map.OnMapGameEnd(bSuccess: true);
                break;
        }
    }

    private static bool IsWipedOut(NpcType side, List<CellPlace> cells)
    {
        (BattleMapProxy map, BattleProxy battle) = (Map, BattleProxy.Instance);
        foreach (CellPlace place in cells)
        {
            // An empty cell, or a unit without a record, does not count as alive, so a side with
            // nobody in its cells is wiped out unless its copies save it below.
            if (map.GetCellFromPosition(place).roleNpc is { } unit && battle.GetPropertyToDic(unit.GUID) is { IsDeath: false })
            {
                return false;
            }
        }

        // A side whose last unit has fallen fights on through its copies, even one whose template
        // is still loading.
        return !battle.HasCopies(side) && !map.IsCopyLoading(side);
    }
}
