namespace Game;

// Taking in drawn heroes.
public sealed partial class BattleMapProxy
{
    private const float m_PlayerRoleInsertTime = 0.5f;
    private const float DropHeight = 35;

    private readonly VectorTween m_PlayerRoleInsertTween = new();
    private readonly Queue<(int RoleId, int Star)> m_WaitingHeroes = new();

    /// <summary>Where the current drop goes.</summary>
    private BoardPlace? m_PlayerRoleInsertInfo;

    /// <summary>There is a cell, a seat or a merge for that hero.</summary>
    public bool IsPlayerRoleCanInsert(int roleId, int star) =>
        CanDeployMore || m_SeatRoleContainer.Count < m_SeatCount || IsPlayerRoleCanMerge(roleId, star);

    /// <summary>Takes a hero that <see cref="IsPlayerRoleCanInsert"/> allows. Several at once enter one after another.</summary>
    public void PlayerRoleGetNew(int roleId, int star)
    {
        m_WaitingHeroes.Enqueue((roleId, star));
        if (m_StateType is not (MapStageType.PlayerRoleInsertUpdate or MapStageType.PlayerRoleMergeUpdate))
        {
            TakeNextHero();
        }
    }

    /// <summary>Merges the hero if it is the third of its kind; otherwise puts it on that seat or a free cell.</summary>
    public void PlayerRoleInsert(bool seat, int seatIdx, int roleId, int star)
    {
        m_StateType = MapStageType.PlayerRoleInsert;
        StopListeningToSeats();
        if (IsPlayerRoleCanMerge(roleId, star))
        {
            PlayerRoleMerge(PlayerRoleMergeCheck(roleId, star), hasNew: true, TakeNextHero, upStarTop: false);
            return;
        }

        m_StateType = MapStageType.PlayerRoleInsertUpdate;
        BoardPlace place = m_PlayerRoleInsertInfo = seat ? m_SeatContainer[seatIdx] : PickDropCell();
        bool isOpeningHand = m_BattleNodeIdx == 1 && ChapterProxy.Instance.CurChapterId >= Tables.GetParamMoreChapter();
        Vector3 from = place.roleNpcPos with { Y = seat || isOpeningHand ? 0 : DropHeight };
        Fill(place, roleId, star, unit: null, from);
        m_PlayerRoleInsertTween.InitializeByTime(from, place.roleNpcPos, m_PlayerRoleInsertTime);
    }

    public void PlayerRoleInsertUpdate()
    {
        if (m_PlayerRoleInsertInfo?.roleNpc is not { } unit)
        {
            return;
        }

        unit.Position = m_PlayerRoleInsertTween.UpdateTween(Time.Delta);
        if (m_PlayerRoleInsertTween.IsFinish())
        {
            TakeNextHero();
        }
    }

    /// <summary>After the last one, the board moves on to deployment.</summary>
    private void TakeNextHero()
    {
        while (m_WaitingHeroes.TryDequeue(out (int RoleId, int Star) hero))
        {
            if (IsPlayerRoleCanInsert(hero.RoleId, hero.Star))
            {
                int freeSeat = m_SeatContainer.FindIndex(seat => !seat.IsOccupied);
                PlayerRoleInsert(seat: !CanDeployMore, freeSeat, hero.RoleId, hero.Star);
                return;
            }

            Log.Error(FormattableString.Invariant($"Map {m_CfgId} has no room for the drawn role {hero.RoleId}."));
        }

        OnMapBack();
    }

    private EmbattleCell PickDropCell()
    {
        List<EmbattleCell> free = [.. Cells.Where(cell => cell.isPlayer && !cell.IsOccupied)];
        CellPlace? guided = GuidedBattle.TakeDropCell(m_CfgId, m_BattleNodeIdx);
        return free.Find(cell => cell.Place == guided) ?? Utility.Pick(free);
    }

    private void AbandonInserts()
    {
        m_WaitingHeroes.Clear();
        m_PlayerRoleInsertInfo = null;
    }
}
