namespace Game;

// The units that skills make during a fight.
public sealed partial class BattleProxy
{
    /// <summary>The copies that were called or divided off. Their side fights on while one of them lives.</summary>
    private readonly HashSet<ulong> cloneEntityDic = [];

    public void AddCloneNpcToDic(Entity entity) => cloneEntityDic.Add(entity.GUID);

    public void RemoveCloneNpcToDic(ulong guid)
    {
        if (cloneEntityDic.Remove(guid))
        {
            RemovePropertyFromDic(guid);
        }
    }

    /// <summary>Whether living copies keep the side in the fight.</summary>
    public bool HasCopies(NpcType side)
    {
        foreach (ulong guid in cloneEntityDic)
        {
            if (GetPropertyToDic(guid) is { IsDeath: false } copy && copy.npcType == side)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A copy leaves no body.</summary>
    public void OnCloneManDeath(ulong guid)
    {
        if (GetPropertyToDic(guid) is { } copy)
        {
            SkillProxy.Instance.GetSpecialSkill(copy.cloneReleaser)?.cloneEntity = 0;
            RemovePropertyFromDic(guid);
            BattleMapProxy.Instance.RemoveNpc(copy.Entity);
            SkillProxy.Instance.CloneEmbattleCellReset(guid);
            SkillProxy.Instance.RemoveRoleSKillData(guid);
            RemoveCloneNpcToDic(guid);
        }
    }

    /// <summary>Takes every copy off the board.</summary>
    public void ClearCloneNpc()
    {
        foreach (ulong guid in cloneEntityDic.ToArray())
        {
            OnCloneManDeath(guid);
        }

        SkillProxy.Instance.ClearData();
    }
}
