namespace Game;

/// <summary>The combat records of all units of the battle, and the rules that act on them.</summary>
public sealed partial class BattleProxy() : Proxy(NAME)
{
    public const string NAME = "Game.BattleProxy";

    private readonly Dictionary<ulong, BattlePropertyVO> battlePropertys = [];

    public static BattleProxy Instance => Facade.Instance.GetProxy<BattleProxy>(NAME);

    /// <summary>The board is in the stage in which units fight.</summary>
    public static bool IsFighting => BattleMapProxy.Instance.IsMapStageType(MapStageType.MapGameStart);

    public FightScope Fight { get; } = new();

    /// <summary>Every record. Wherever two units tie, the one that comes first here wins.</summary>
    public Dictionary<ulong, BattlePropertyVO>.ValueCollection Records => battlePropertys.Values;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public override void OnRegister() => battlePropertys.Clear();

    public override void OnRemove() => battlePropertys.Clear();

    public void AddPropertyToDic(BattlePropertyVO record) => battlePropertys[record.uid] = record;

    public BattlePropertyVO? GetPropertyToDic(ulong key) =>
        battlePropertys.TryGetValue(key, out BattlePropertyVO? record) ? record : null;

    public void RemovePropertyFromDic(ulong key) => battlePropertys.Remove(key);

    public bool CharacterDeath(ulong key) => GetPropertyToDic(key)?.IsDeath ?? true;

    public bool CharacterNotBattleState(ulong key) => GetPropertyToDic(key) is { isBattleState: false };

    public void SetTaunt(ulong guid, ulong releaserGUID) => GetPropertyToDic(guid)?.tauntTargetGuid = releaserGUID;

    public void SetBattleStateGod(ulong guid, bool isGod) => GetPropertyToDic(guid)?.godState = isGod;

    public void SetBattleStateDizzy(ulong guid, bool isDizzy) => GetPropertyToDic(guid)?.dizzyState = isDizzy;

    public void SetRefuseDeath(ulong guid, bool refuses) => GetPropertyToDic(guid)?.refuseDeath = refuses;

    /// <summary>Ends all that the last fight left running, and lets the units forget it.</summary>
    public void CloseTimer()
    {
        Fight.End();
        foreach (BattlePropertyVO record in Records)
        {
            if (record.Entity is { } unit)
            {
                unit.GetComponent<BuffComponent>()?.Clear();
                unit.GetComponent<TargetComponent>()?.target = null;
                unit.GetComponent<EnemyFindingComponent>()?.ChooseAtOnce();
            }
        }
    }

    /// <summary>The battle has been left.</summary>
    public void ClearData()
    {
        Fight.End();
        battlePropertys.Clear();
        cloneEntityDic.Clear();
        SkillProxy.Instance.ClearData();
    }
}
