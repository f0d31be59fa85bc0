namespace Game;

// The list of every unit on the map.
public sealed partial class BattleMapProxy
{
    private readonly List<Entity> m_NpcEntity = [];
    private readonly Dictionary<Entity, NpcType> m_LoadingCopies = [];

    /// <summary>In order of creation. A unit that is still loading has neither a scene object nor a combat record.</summary>
    public IReadOnlyList<Entity> Units => m_NpcEntity;

    public void AddNpcEntity(Entity entity) => m_NpcEntity.Add(entity);

    public int GetNpcEntityAmount() => m_NpcEntity.Count;

    /// <summary>A unit that should be on the map; if it is not, that is logged as an error.</summary>
    public Entity? GetNpcEntity(ulong guid)
    {
        Entity? unit = FindNpcEntity(guid);
        if (unit is null)
        {
            Log.Error(FormattableString.Invariant($" 错误 {guid}"));
        }

        return unit;
    }

    /// <summary>A unit that may have left the map.</summary>
    public Entity? FindNpcEntity(ulong guid)
    {
        foreach (Entity unit in m_NpcEntity)
        {
            if (unit.GUID == guid)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>The nearest valid unit of a side (its own, for none), boxes aside; itself if there is no other.</summary>
    public Entity GetRecentlyNpc(Entity npc, NpcType npcType)
    {
        BattleProxy battle = BattleProxy.Instance;
        NpcType side = npcType == NpcType.None ? RecordOf(npc)?.npcType ?? NpcType.None : npcType;
        (Entity nearest, float least) = (npc, float.MaxValue);
        foreach (Entity other in m_NpcEntity)
        {
            float distance = Vector3.DistanceSquared(other.Position, npc.Position);
            if (other != npc && distance < least && RecordOf(other) is { monsterType: not MonsterType.Box } record
                && record.npcType == side && battle.NpcIsVaild(other.GUID))
            {
                (nearest, least) = (other, distance);
            }
        }

        return nearest;
    }

    public void RemoveNpc(Entity? npcTemp)
    {
        if (npcTemp is { IsAlive: true })
        {
            m_NpcEntity.Remove(npcTemp);
            m_LoadingCopies.Remove(npcTemp);
            SendNotification(Notice.ON_NPC_DEATH, npcTemp.GUID);
            npcTemp.Destroy();
        }
    }

    public void ClearNpcEntity()
    {
        foreach (Entity unit in m_NpcEntity.ToArray())
        {
            SkillProxy.Instance.RemoveRoleSKillData(unit.GUID);
            unit.Destroy();
        }

        m_NpcEntity.Clear();
        m_LoadingCopies.Clear();
    }

    /// <summary>A copy has been summoned for that side, and will join the fight as soon as it has loaded.</summary>
    public bool IsCopyLoading(NpcType side) => m_LoadingCopies.ContainsValue(side);

    public void OnCopyRequested(Entity copy, NpcType side) => m_LoadingCopies[copy] = side;

    public void OnCopyLoaded(Entity copy) => m_LoadingCopies.Remove(copy);

    public void EmbattleNpcStateReset(EmbattleCell pEmbattleCell, NpcType npcType) => ResetOccupant(pEmbattleCell, npcType);

    /// <summary>Puts a unit back to rest and to full health. An enemy stays hidden until the draw is over.</summary>
    public void EmbattleNpcStateReset(Entity roleNpc, Vector3 pos, Vector3 rotate, NpcType npcType)
    {
        roleNpc.gameObject?.SetActive(npcType == NpcType.PlayerNpc);
        (roleNpc.Position, roleNpc.Rotation) = (pos, Rotations.Euler(rotate));
        roleNpc.GetComponent<RoleAnimationComponent>()?.CompelPlayStand();
        roleNpc.GetComponent<PathFindComponent>()?.Restart();
        roleNpc.GetComponent<SkillCloneEffectComponent>()?.Reset();
        roleNpc.GetComponent<SkillTeleportEffectComponent>()?.Reset();
        roleNpc.GetComponent<SkillBloodlustComponent>()?.ResetSkillAction();
        if (RecordOf(roleNpc) is { } record)
        {
            record.curHp = record.myAttribute.GetValue(AttributeType.HP);
            record.curDhield = 0;

            // A division cut short would otherwise go off at the start of the next fight, which arms resurrections anew.
            record.refuseDeath = false;
        }
    }

    private static BattlePropertyVO? RecordOf(Entity? unit) =>
        unit is null ? null : BattleProxy.Instance.GetPropertyToDic(unit.GUID);

    private void ResetOccupant(BoardPlace place, NpcType side)
    {
        if (place.roleNpc is { } unit)
        {
            EmbattleNpcStateReset(unit, place.roleNpcPos, place.roleNpcRot, side);
        }
    }

    private void RemoveLoadingCopies()
    {
        foreach (Entity copy in m_LoadingCopies.Keys.ToArray())
        {
            RemoveNpc(copy);
        }
    }
}
