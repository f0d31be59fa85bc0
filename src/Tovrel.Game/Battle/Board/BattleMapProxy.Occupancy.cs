/*
 * Keeps a place's role, star and unit in step with the lists of occupied seats, hero cells and
 * enemy cells. Inserting, merging and seat swapping go through Fill and Empty, which write the
 * place and then its list. Given a unit, Fill settles it at once; given none, it sends a creation
 * request whose callback settles the unit on arrival, so a place can have a role and star while
 * roleNpc is still null. To move a unit, empty its old place without removing it, then fill the
 * new one with it.
 */
namespace Game;

// Filling and emptying places. A place counts as filled at once, though a unit made for it arrives some frames later.
public sealed partial class BattleMapProxy
{
    /// <param name="unit">Null to have a hero of that role and star made.</param>
    /// <param name="pos">Where the unit appears; zero for the cell's rest position.</param>
    /// <param name="done">Runs when the unit is there.</param>
    public void EmbattleCellRoleInsert(
        int x, int y, int roleId, int star, Entity? unit, Vector3 pos = default, Action<Entity>? done = null) =>
        Fill(m_EmbattleCellContainer[x, y], roleId, star, unit, pos, done);

    /// <inheritdoc cref="EmbattleCellRoleInsert"/>
    public void SeatCellRoleInsert(
        int seat, int roleId, int star, Entity? unit, Vector3 pos = default, Action<Entity>? done = null) =>
        Fill(m_SeatContainer[seat], roleId, star, unit, pos, done);

    /// <summary>
    /// With removeUnit false the unit stays alive and in the unit list, ready to be passed to a
    /// later insert.
    /// </summary>
    public void EmbattleCellRoleRemove(int x, int y, bool removeUnit) => Empty(m_EmbattleCellContainer[x, y], removeUnit);

    public void SeatCellRoleRemove(int seat, bool removeUnit) => Empty(m_SeatContainer[seat], removeUnit);

    public void PlayerRoleNpcCreateByEmbattle(
        int npcCfgId, int roleId, int star, Vector3 pos, int x, int y, Action<Entity>? done) =>
        RequestHero(npcCfgId, roleId, star, pos, unit =>
        {
            NameUnit(unit, NpcType.PlayerNpc, npcCfgId);
            Settle(unit, m_EmbattleCellContainer[x, y]);
            done?.Invoke(unit);
        });

    public void PlayerRoleNpcCreateBySeat(int npcCfgId, int roleId, int star, Vector3 pos, int seat, Action<Entity>? done) =>
        RequestHero(npcCfgId, roleId, star, pos, unit =>
        {
            Settle(unit, m_SeatContainer[seat]);
            done?.Invoke(unit);
        });

    /// <summary>Shows the heroes of the bench, at rest on their seats.</summary>
    public void ShowSeatNpc() => m_SeatRoleContainer.ForEach(seat => ResetOccupant(m_SeatContainer[seat], NpcType.PlayerNpc));

    /// <summary>
    /// Side PlayerNpc, config 12 and GUID 7 give PlayerNpc_12_7. A unit without a scene object
    /// stays unnamed.
    /// </summary>
    private static void NameUnit(Entity unit, NpcType side, int npcCfgId) =>
        unit.gameObject?.Name = FormattableString.Invariant($"{side}_{npcCfgId}_{unit.GUID}");

    /// <summary>
    /// Leaves the position alone: Fill sets it, or the creation request carries it. Battle state
    /// becomes true on a cell and false on a seat, so benching a hero also takes it out of battle.
    /// </summary>
    private static void Settle(Entity unit, BoardPlace place)
    {
        place.roleNpc = unit;
        unit.Rotation = Rotations.Euler(place.roleNpcRot);
        RecordOf(unit)?.isBattleState = place is EmbattleCell;
    }

    private void RequestHero(int npcCfgId, int roleId, int star, Vector3 pos, Action<Entity> arrived) =>
        SendNotification(Notice.BATTLEMAP_CREATENPC, new CreateNpcWithParam
        {
            nNpcCfgId = npcCfgId,
            newStar = star,
            roleId = roleId,
            pPosition = pos,
            eNpcType = NpcType.PlayerNpc,
            createHandle = arrived,
        });

    /// <summary>
    /// Expects an empty place, because List adds an entry without looking for an earlier one.
    /// </summary>
    private void Fill(BoardPlace place, int roleId, int star, Entity? unit, Vector3 pos = default, Action<Entity>? done = null)
    {
        (place.roleId, place.star) = (roleId, star);
        pos = pos == Vector3.Zero ? place.roleNpcPos : pos;
        if (unit is not null)
        {
            unit.Position = pos;
            Settle(unit, place);
        }
        else if (place is EmbattleCell cell)
        {
            PlayerRoleNpcCreateByEmbattle(Tables.GetRoleNpcId(roleId, star), roleId, star, pos, cell.placeX, cell.placeY, done);
        }
        else if (place is SeatCell seat)
        {
            PlayerRoleNpcCreateBySeat(Tables.GetRoleNpcId(roleId, star), roleId, star, pos, seat.idx, done);
        }

        // Comes after the role and star are written, so a listener to the change notice reads the
        // new values.
        List(place);
        if (unit is not null)
        {
            done?.Invoke(unit);
        }
    }

    private void Empty(BoardPlace place, bool removeUnit)
    {
        // Held in a local because the next line clears it from the place, while the record and the
        // removal still need it.
        Entity? unit = place.roleNpc;
        (place.roleId, place.star, place.roleNpc) = (0, 0, null);
        Unlist(place);
        RecordOf(unit)?.isBattleState = false;
        if (removeUnit && unit is not null)
        {
            // The combat record and skill data are kept by GUID outside this class, and RemoveNpc
            // itself does not clear them. The record goes only after its battle state has been
            // reset above.
            BattleProxy.Instance.RemovePropertyFromDic(unit.GUID);
            SkillProxy.Instance.RemoveRoleSKillData(unit.GUID);
            RemoveNpc(unit);
        }
    }

    private void List(BoardPlace place)
    {
        switch (place)
        {
            case SeatCell seat:
                m_SeatRoleContainer.Add(seat.idx);
                break;
            case EmbattleCell { isPlayer: true } cell:
                m_EmbattlePlayerRoleContainer.Add(cell.Place);
                SendNotification(Notice.ONMAP_EMBATTLEPLAYERROLECHANGE);
                break;
            case EmbattleCell cell:
                m_EmbattleEnemyRoleContainer.Add(cell.Place);
                break;
        }
    }

    /// <summary>An enemy's cell stays listed until the whole wave is cleared away.</summary>
    private void Unlist(BoardPlace place)
    {
        if (place is SeatCell seat)
        {
            m_SeatRoleContainer.Remove(seat.idx);
        }
        else if (place is EmbattleCell { isPlayer: true } cell)
        {
            m_EmbattlePlayerRoleContainer.Remove(cell.Place);
            SendNotification(Notice.ONMAP_EMBATTLEPLAYERROLECHANGE);
        }
    }
}
