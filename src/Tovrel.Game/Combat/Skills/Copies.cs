namespace Game;

/// <summary>What the skills that clone, call and divide have in common.</summary>
public static class Copies
{
    /// <summary>How many copies a call or a division makes.</summary>
    public const int Pair = 2;

    public static readonly Color Tint = Color.FromBytes(255, 128, 255);

    /// <summary>Asks the board for a copy, on a cell that is then kept for it, or else where the original stands.</summary>
    public static void Create(BattlePropertyVO original, int star, ulong releaser, EmbattleCell? cell, Action<Entity> arrived)
    {
        Entity unit = original.Entity!;
        Quaternion facing = unit.Rotation;
        Facade.Instance.SendNotification(Notice.BATTLEMAP_CREATENPC, new CreateNpcWithParam
        {
            nNpcCfgId = original.npcCfgId,
            newStar = star,
            roleId = original.roleId,
            pPosition = cell?.roleNpcPos ?? unit.Position,
            eNpcType = original.npcType,
            isCloneMan = true,
            cloneReleaser = releaser,
            clonePlace = cell?.Place ?? CellPlace.None,
            createHandle = copy =>
            {
                copy.Rotation = facing;
                copy.gameObject?.GetComponent<SpriteGroup>()?.Color = Tint;
                arrived(copy);
            },
        });
    }

    /// <summary>Makes a called or divided copy count for its side. It has no special skill.</summary>
    public static void Enlist(Entity copy, BattlePropertyVO original, Vector3 scale)
    {
        BattleProxy.Instance.AddCloneNpcToDic(copy);
        BattleProxy.Instance.GetPropertyToDic(copy.GUID)?.myLevel = original.myLevel;
        SkillProxy.Instance.RemoveRoleSkillData(copy.GUID, DataTableProxy.Instance.GetNpcSkillId2(original.npcCfgId));
        copy.LocalScale = scale;
    }

    /// <summary>The free cell fewest steps from the unit's own; on a tie, the first by column and then by row.</summary>
    /// <param name="mayCrossOver">A hero's copy may stand in the enemy's half.</param>
    public static EmbattleCell? FreeCellNear(Entity unit, NpcType side, bool mayCrossOver)
    {
        BattleMapProxy map = BattleMapProxy.Instance;
        if (map.GetCellOfTheEntity(unit) is not { } home)
        {
            return null;
        }

        int columns = map.GetEmbattleHorizontalCount();
        (int first, int end) = side == NpcType.PlayerNpc ? (0, mayCrossOver ? columns : columns / 2) : (columns / 2, columns);
        (EmbattleCell? best, int fewest) = (null, int.MaxValue);
        for (int x = first; x < end; x++)
        {
            for (int y = 0; y < map.GetEmbattleVerticalCount(); y++)
            {
                int steps = home.DistanceTo(new CellPlace(x, y));
                if (steps < fewest && map.GetEmbattleCellNpc(x, y) is null && !SkillProxy.Instance.PlaceInCloneList(x, y))
                {
                    (best, fewest) = (map.GetEmbattleCellFormPlace(x, y), steps);
                }
            }
        }

        return best;
    }
}
