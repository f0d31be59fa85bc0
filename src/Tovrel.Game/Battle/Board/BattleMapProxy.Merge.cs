namespace Game;

// Three equal heroes become one with a star more.
public sealed partial class BattleMapProxy
{
    private const int m_PlayerRoleMergeMaxStar = 3;
    private const int m_PlayerRoleMergeNeedNum = 3;
    private const float MergeGoldDelay = 1;

    private Action? m_PlayerRoleMergeCallBack;
    private int m_PlayerRoleMergeRoleId;
    private int m_PlayerRoleMergeStar;
    private MergeDisplay? m_MergeDisplay;

    /// <summary>The places of the heroes of that role and star that can still rise: cells column by column, then seats.</summary>
    public List<BoardPlace> PlayerRoleMergeCheck(int roleId, int star) =>
    [
        .. Cells.Where(cell => cell.isPlayer).Concat<BoardPlace>(m_SeatContainer)
            .Where(place => place.roleId == roleId && place.star == star && star < m_PlayerRoleMergeMaxStar),
    ];

    /// <summary>A new hero of that role and star would be the third.</summary>
    public bool IsPlayerRoleCanMerge(int roleId, int star) =>
        PlayerRoleMergeCheck(roleId, star).Count >= m_PlayerRoleMergeNeedNum - 1;

    /// <summary>Raises the first candidate at the cost of the next two. A single one rises for nothing: a star-up.</summary>
    /// <param name="hasNew">One of the three is a drawn hero, which never reaches the board.</param>
    /// <param name="done">Runs after this merge and any that it sets off.</param>
    /// <param name="upStarTop">Straight to the highest star.</param>
    public void PlayerRoleMerge(List<BoardPlace> candidates, bool hasNew, Action? done, bool upStarTop)
    {
        m_StateType = MapStageType.PlayerRoleMerge;
        m_PlayerRoleMergeCallBack = done;
        BoardPlace survivor = candidates[0];
        m_PlayerRoleMergeRoleId = survivor.roleId;
        m_PlayerRoleMergeStar = upStarTop ? m_PlayerRoleMergeMaxStar : survivor.star + 1;
        foreach (BoardPlace leaving in candidates.Take(hasNew ? m_PlayerRoleMergeNeedNum - 1 : m_PlayerRoleMergeNeedNum).Skip(1))
        {
            Empty(leaving, removeUnit: true);
        }

        SendNotification(Notice.ON_GET_ANIMAL, (m_PlayerRoleMergeRoleId, m_PlayerRoleMergeStar));
        PlayerRoleMergeDisplayInit(survivor);
        if (candidates.Count > 1)
        {
            // Earned is earned: this is paid even if the battle is left within the second.
            int gold = Tables.GetMergeGold()[m_PlayerRoleMergeStar - 2];
            TimerManager.Instance.AddOneShotTask(MergeGoldDelay, () => CurrencyProxy.Instance.AddGold(gold));
            m_MergeDisplay!.AddEffect(EffectIds.MergeGold);
        }

        m_StateType = MapStageType.PlayerRoleMergeUpdate;
    }

    public void PlayerRoleMergeDisplayInit(BoardPlace survivor)
    {
        m_MergeDisplay = new MergeDisplay(survivor, raise: position =>
        {
            Empty(survivor, removeUnit: true);
            Fill(survivor, m_PlayerRoleMergeRoleId, m_PlayerRoleMergeStar, unit: null, position);
        });
        m_MergeDisplay.AddEffect(Tables.GetLevelUpEffectId());
        Tables.PlayAudio(SoundIds.Merge);
    }

    /// <summary>True when the display is over.</summary>
    public bool PlayerRoleMergeDisplayUpdate() => m_MergeDisplay!.Update(Time.Delta);

    public void PlayerRoleMergeUpdate()
    {
        if (!PlayerRoleMergeDisplayUpdate())
        {
            return;
        }

        Action? done = m_PlayerRoleMergeCallBack;
        ClearMerge();
        if (PlayerRoleMergeCheck(m_PlayerRoleMergeRoleId, m_PlayerRoleMergeStar) is { Count: >= m_PlayerRoleMergeNeedNum } chain)
        {
            PlayerRoleMerge(chain, hasNew: false, done, upStarTop: false);
        }
        else
        {
            done?.Invoke();
        }
    }

    private void ClearMerge()
    {
        m_MergeDisplay?.End();
        (m_MergeDisplay, m_PlayerRoleMergeCallBack) = (null, null);
    }
}
