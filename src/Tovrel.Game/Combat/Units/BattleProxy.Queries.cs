namespace Game;

// Who can fight, on which side, and where.
public sealed partial class BattleProxy
{
    public bool NpcIsVaild(ulong key) => GetPropertyToDic(key) is { } record && NpcIsVaild(record);

    /// <summary>Only a valid unit attacks, is targeted, is hit by projectiles and is animated.</summary>
    public bool NpcIsVaild(BattlePropertyVO record) => record is { IsDeath: false, isBattleState: true, godState: false }
        && (record.Entity is not { } unit || unit.gameObject.Exists());

    public NpcType GetNpcTargetNpcType(ulong key) => GetNpcTargetNpcType(GetPropertyToDic(key));

    public NpcType GetNpcTargetNpcType(BattlePropertyVO? record) => record?.npcType switch
    {
        NpcType.PlayerNpc => NpcType.MonsterNpc,
        NpcType.MonsterNpc => NpcType.PlayerNpc,
        _ => NpcType.None,
    };

    /// <summary>The valid units of a side.</summary>
    public List<BattlePropertyVO> GetPropertysWithType(NpcType type) => CollectValid(type, []);

    /// <summary>The same, into a list that the caller uses again.</summary>
    public List<BattlePropertyVO> CollectValid(NpcType type, List<BattlePropertyVO> found)
    {
        found.Clear();
        foreach (BattlePropertyVO record in Records)
        {
            if (record.npcType == type && NpcIsVaild(record))
            {
                found.Add(record);
            }
        }

        return found;
    }

    /// <summary>The other valid units of a side (by default its own) strictly inside a rectangle around the entity.</summary>
    public List<EntityRef> GetNpcListByRectangle(Entity entity, float nLong, float nWidth, NpcType tNpcType)
    {
        NpcType side = tNpcType == NpcType.None ? GetPropertyToDic(entity.GUID)?.npcType ?? NpcType.None : tNpcType;
        List<EntityRef> found = [];
        foreach (BattlePropertyVO record in Records)
        {
            if (record.npcType == side && NpcIsVaild(record) && record.Entity is { } unit && unit != entity
                && Areas.PointInRectangleCheck(unit.Position, entity.Position, nLong, nWidth))
            {
                found.Add(unit);
            }
        }

        return found;
    }

    /// <summary>The valid unit of a side that is nearest to a point.</summary>
    public Entity? GetNearestNpc(Vector3 point, NpcType side, List<ulong> except)
    {
        (Entity? nearest, float least) = (null, float.MaxValue);
        foreach (BattlePropertyVO record in Records)
        {
            if (record.npcType == side && NpcIsVaild(record) && !except.Contains(record.uid) && record.Entity is { } unit
                && Vector3.DistanceSquared(unit.Position, point) is var distance && distance < least)
            {
                (nearest, least) = (unit, distance);
            }
        }

        return nearest;
    }
}
