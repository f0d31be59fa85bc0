namespace Game;

/// <summary>
/// The running battle: one map of several parts, its stage, its board and its units. The one instance serves every battle, from
/// <see cref="Init"/> to <see cref="OnMapExit"/>.
/// </summary>
public sealed partial class BattleMapProxy() : Proxy(NAME)
{
    public const string NAME = "BattleMapProxy";

    /// <summary>Null outside a battle.</summary>
    public Entity? battleMapRootEntity;

    /// <summary>A part has been won and the next one not yet started.</summary>
    public bool isEnterNextPart;
    public int nReviveTimes = 1;

    private readonly List<TimerTask> m_Delays = [];
    private MapStageType m_StateType;
    private int m_CfgId;
    private int m_BattleNodeNum;
    private int m_BattleNodeIdx = 1;

    public static BattleMapProxy Instance => Facade.Instance.GetProxy<BattleMapProxy>(NAME);

    public MapStageType Stage => m_StateType;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public override void OnRegister()
    {
        foreach ((int id, LevelBonusConfigData bonus) in Tables.GetLevelBonusDataConfig())
        {
            levelBonus[id] = bonus.weight;
        }
    }

    public override void OnRemove() => levelBonus.Clear();

    public bool IsMapStageType(MapStageType eMapStageType) => m_StateType == eMapStageType;

    /// <summary>The current part, from 1.</summary>
    public int GetMapGameNodeIdx() => m_BattleNodeIdx;

    public int GetMapGameNodeCount() => m_BattleNodeNum;

    public int GetMapCfgID() => m_CfgId;

    /// <summary>Prepares a battle on that map, before its scene loads.</summary>
    public void Init(int nCfgId)
    {
        m_CfgId = nCfgId;
        m_BattleNodeNum = Tables.GetMapNodeNum(nCfgId);
        m_BattleNodeIdx = ChapterProxy.Instance.CurPartIdx;
        m_EnemyRandomRoleIdPool = [.. Tables.GetMapEnemyRolePool(nCfgId).Order()];
        MeasureBoard();
    }

    public void OnBattleMapLoaded() => PlayerEmbattleLoad();

    /// <summary>Every cell has been built.</summary>
    public void OnMapEnter() => OnMapGameReset(bInitNew: true);

    /// <summary>Runs an action after some game time, unless the battle is left first.</summary>
    public void Delay(float seconds, Action action) => m_Delays.Add(TimerManager.Instance.AddOneShotTask(seconds, action));

    /// <summary>Drops whatever is under way, at any stage, so that the next battle finds none of it.</summary>
    public void OnMapExit()
    {
        m_StateType = MapStageType.MapExit;
        isEnterNextPart = m_IsCalledOff = false;
        m_Delays.ForEach(delay => delay.Stop());
        m_Delays.Clear();
        m_EmbattleShowContainer.Clear();
        AbandonDragging();
        StopListeningToSeats();
        AbandonInserts();
        ClearMerge();
        AbandonStarUp();
        ClearNpcEntity();
        m_EmbattlePlayerRoleContainer.Clear();
        m_EmbattleEnemyRoleContainer.Clear();
        m_SeatRoleContainer.Clear();
    }
}
