namespace Game;

/// <summary>The skills of every unit of the battle, and the cells that are kept for copies.</summary>
public sealed class SkillProxy() : Proxy(NAME)
{
    public const string NAME = "Game.SkillProxy";

    private readonly Dictionary<ulong, OrderedDictionary<int, SkillPropertyVO>> npcSkillDic = [];
    private readonly Dictionary<ulong, CellPlace> cloneNpcEmbattle = [];

    public static SkillProxy Instance => Facade.Instance.GetProxy<SkillProxy>(NAME);

    public override void OnRegister() => npcSkillDic.Clear();

    public override void OnRemove() => npcSkillDic.Clear();

    /// <summary>A unit has each skill once.</summary>
    public void AddSkillDataToDic(ulong owner, SkillPropertyVO record)
    {
        if (SkillsOf(owner) is not { } skills)
        {
            npcSkillDic[owner] = skills = [];
        }

        skills.TryAdd(record.skillId, record);
    }

    /// <summary>The normal attack first; null for a unit without skills.</summary>
    public List<SkillPropertyVO>? GetHeroSkillsData(ulong key) => SkillsOf(key) is { } skills ? [.. skills.Values] : null;

    /// <summary>The unit's second skill.</summary>
    public SkillPropertyVO? GetSpecialSkill(ulong key) => SkillsOf(key) is { Count: > 1 } skills ? skills.GetAt(1).Value : null;

    public SkillPropertyVO? GetRoleSkillData(ulong key, int skillId) => SkillsOf(key)?.GetValueOrDefault(skillId);

    public void RemoveRoleSkillData(ulong key, int skillId) => SkillsOf(key)?.Remove(skillId);

    /// <summary>Removes all of the unit's skills.</summary>
    public void RemoveRoleSKillData(ulong key) => npcSkillDic.Remove(key);

    /// <summary>Keeps a cell for a copy, so that the next copy looks for another.</summary>
    public void AddPlaceXYToCloneList(ulong key, int nPlaceX, int nPlaceY) => cloneNpcEmbattle[key] = new(nPlaceX, nPlaceY);

    public bool PlaceInCloneList(int x, int y) => cloneNpcEmbattle.ContainsValue(new CellPlace(x, y));

    public void CloneEmbattleCellReset(ulong key)
    {
        if (cloneNpcEmbattle.Remove(key))
        {
            RemoveRoleSKillData(key);
        }
    }

    /// <summary>Frees the kept cells and removes the clones. The other units keep their skills.</summary>
    public void ClearData()
    {
        cloneNpcEmbattle.Clear();
        foreach (SkillPropertyVO skill in npcSkillDic.Values.SelectMany(skills => skills.Values).ToList())
        {
            BattleProxy.Instance.OnCloneManDeath(skill.cloneEntity);
        }
    }

    private OrderedDictionary<int, SkillPropertyVO>? SkillsOf(ulong key) => npcSkillDic.GetValueOrDefault(key);
}
