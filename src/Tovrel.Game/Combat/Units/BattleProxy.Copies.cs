namespace Game;

// The units that skills make during a fight.
public sealed partial class BattleProxy
{
    /// <summary>The copies that were called or divided off. Their side fights on while one of them lives.</summary>
    private readonly Dictionary<ulong, EntityRef> cloneEntityDic = [];

    private readonly Dictionary<ulong, NpcType> loadingCopies = [];

    /// <summary>A copy has been asked for, and will have its record when its model has loaded.</summary>
    public void ExpectCopy(Entity entity, NpcType side) => loadingCopies[entity.GUID] = side;

    public void AddCloneNpcToDic(Entity entity) => cloneEntityDic[entity.GUID] = entity;

    public void RemoveCloneNpcToDic(ulong guid)
    {
        if (cloneEntityDic.Remove(guid))
        {
            RemovePropertyFromDic(guid);
        }
    }

    /// <summary>Whether copies, alive or on their way, keep the side in the fight.</summary>
    public bool HasCopies(NpcType side)
    {
        foreach (ulong guid in cloneEntityDic.Keys)
        {
            if (GetPropertyToDic(guid) is { IsDeath: false } copy && copy.npcType == side)
            {
                return true;
            }
        }

        return loadingCopies.ContainsValue(side);
    }

    /// <summary>A copy leaves no body.</summary>
    public void OnCloneManDeath(ulong guid)
    {
        if (GetPropertyToDic(guid) is { } copy)
        {
            SkillProxy.Instance.GetSpecialSkill(copy.cloneReleaser)?.cloneEntity = 0;
            RemoveCopy(guid);
        }
    }

    /// <summary>Takes every copy off the board, with those that have not arrived yet.</summary>
    public void ClearCloneNpc()
    {
        foreach (ulong guid in (ulong[])[.. cloneEntityDic.Keys, .. loadingCopies.Keys])
        {
            RemoveCopy(guid);
        }

        SkillProxy.Instance.ClearData();
    }

    private void RemoveCopy(ulong guid)
    {
        RemovePropertyFromDic(guid);
        BattleMapProxy.Instance.RemoveNpc(EntityManager.Instance.Find(guid));
        SkillProxy.Instance.CloneEmbattleCellReset(guid);
        SkillProxy.Instance.RemoveRoleSKillData(guid);
        cloneEntityDic.Remove(guid);
        loadingCopies.Remove(guid);
    }
}
