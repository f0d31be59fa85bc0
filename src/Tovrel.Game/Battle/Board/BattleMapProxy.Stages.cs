/*
 * Drives m_StateType through a part, with slides that carry the deployed heroes to a row and back.
 * OnMapWait fills m_EmbattleShowContainer with a cell and tween per hero, and OnMapBack reuses
 * those entries for the way home. The update methods move the slides by Time.Delta and call the
 * next stage when they finish; with nobody to slide, that stage is called directly. Between
 * OnMapReady and OnMapBack the draw runs, and TakeNextHero or a cancelled seat replacement ends it
 * by calling OnMapBack.
 */
namespace Game;

// The course of one part: reset, line-up, draw, back to the cells, deployment, fight.
public sealed partial class BattleMapProxy
{
    private const float SlideTime = 0.3f;
    private const float EarlyShowRowZ = -5;
    private const float ShowRowZ = -5.5f;
    /// <summary>
    /// Chapter ids below 3 put the row at z -5, and 3 or above at -5.5.
    /// </summary>
    private const int FirstChapterWithNearerRow = 3;

    private readonly List<CellAndTween> m_EmbattleShowContainer = [];

    /// <summary>Starts the part after a won one; further calls do nothing.</summary>
    public void OnMapEnterNextPart()
    {
        if (isEnterNextPart)
        {
            isEnterNextPart = false;
            OnMapGameReset(bInitNew: true);
        }
    }

    /// <summary>Clears the last fight away and stands everyone up again.</summary>
    /// <param name="bInitNew">With a new wave; otherwise, for a revive, with the same one.</param>
    public void OnMapGameReset(bool bInitNew)
    {
        // Takes copies that are still loading off the map, so that none of them counts as on its
        // way in the next fight.
        RemoveLoadingCopies();
        BattleProxy.Instance.ClearCloneNpc();
        CellPathProxy.Instance.OnStart();
        SkillProxy.Instance.ClearData();
        BattleProxy.Instance.CloseTimer();
        // Has to precede OnMapWait, whose slides start from wherever the heroes stand at that
        // moment.
        m_EmbattlePlayerRoleContainer.ForEach(place => EmbattleNpcStateReset(GetCellFromPosition(place), NpcType.PlayerNpc));
        ShowSeatNpc();
        if (bInitNew)
        {
            // Emptying an enemy cell leaves its list entry in place. ForEach relies on that, since
            // it throws if the list changes during the loop; the entries are cleared together
            // afterwards.
            m_EmbattleEnemyRoleContainer.ForEach(place => EmbattleCellRoleRemove(place.X, place.Y, removeUnit: true));
            m_EmbattleEnemyRoleContainer.Clear();
            EnemyRoleLoad(EnemyEmbattleRandomCalculate(), OnMapWait);
        }
        else
        {
            m_EmbattleEnemyRoleContainer.ForEach(place => EmbattleNpcStateReset(GetCellFromPosition(place), NpcType.MonsterNpc));
            OnMapWait();
        }
    }

    /// <summary>Lines the deployed heroes up in front of the bench, where the draw does not cover them.</summary>
    public void OnMapWait()
    {
        m_StateType = MapStageType.MapWait;
        m_EmbattleShowContainer.Clear();
        int count = m_EmbattlePlayerRoleContainer.Count;
        // Also protects AdvanceSlides, which reads the first slide and would throw on an empty
        // list.
        if (count == 0)
        {
            OnMapReady();
            return;
        }

        float z = ChapterProxy.Instance.CurChapterId < FirstChapterWithNearerRow ? EarlyShowRowZ : ShowRowZ;
        for (int i = 0; i < count; i++)
        {
            var shown = new CellAndTween(GetCellFromPosition(m_EmbattlePlayerRoleContainer[i]), new VectorTween());
            // Centres the row on x = 0: three heroes stand at -1, 0 and 1 seat distances, four at
            // -1.5, -0.5, 0.5 and 1.5. Dividing by 2f keeps the halves.
            var inRow = new Vector3((i - (count - 1) / 2f) * m_SeatDistance, 0, z);
            // Needs each listed hero's unit to have arrived already; a place is listed before
            // that.
            shown.Tween.InitializeByTime(shown.cell.roleNpc!.Position, inRow, SlideTime);
            m_EmbattleShowContainer.Add(shown);
        }

        m_StateType = MapStageType.MapWaitUpdate;
    }

    public void OnMapWaitUpdate()
    {
        if (AdvanceSlides())
        {
            OnMapReady();
        }
    }

    public void OnMapReady()
    {
        // Set before the notifications, because PlayerRoleSeatReplace accepts an offer only in
        // this state.
        m_StateType = MapStageType.MapReady;
        ShowUnits(m_EmbattleEnemyRoleContainer, false);
        m_IsPlayerRoleSeatReplacing = false;
        SendNotification(Notice.OnMapReady);
        SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.MapReady);
    }

    public void OnMapBack()
    {
        m_StateType = MapStageType.MapBack;
        ShowUnits(m_EmbattleEnemyRoleContainer, true);
        // Offering a hero for a seat hides the lined-up ones, so they are switched on again here.
        ShowUnits(m_EmbattlePlayerRoleContainer, true);
        ShowSeatNpc();

        // A merge may have taken heroes out of the row.
        m_EmbattleShowContainer.RemoveAll(shown => !shown.cell.IsOccupied);
        if (m_EmbattleShowContainer.Count == 0)
        {
            OnEmbattleStart();
            return;
        }

        foreach ((EmbattleCell cell, VectorTween slide) in m_EmbattleShowContainer)
        {
            // Starts from the hero's current position. Heroes dropped in during the draw have no
            // entry here, as their own tween already took them to their cells.
            slide.InitializeByTime(cell.roleNpc!.Position, cell.roleNpcPos, SlideTime);
        }

        m_StateType = MapStageType.MapBackUpdate;
    }

    public void OnMapBackUpdate()
    {
        if (AdvanceSlides())
        {
            OnEmbattleStart();
        }
    }

    public void OnEmbattleStart()
    {
        SendNotification(Notice.SET_ALLHIDE);
        SceneInputManager.Instance.RegistInputHandle(TouchLayer, OnEmbattleSceneInputCall);
        SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.EmbattleStart);
        SendNotification(Notice.EmbattleStart);
        // Written after the notifications, so it replaces any state a listener set before they
        // returned.
        m_StateType = MapStageType.MapEmbattleUpdate;
    }

    public void OnEmbattleUpdate()
    {
        foreach (CellPlace place in m_EmbattlePlayerRoleContainer)
        {
            SendNotification(Notice.SET_CELLHINTOBJECTSTATE, GetCellFromPosition(place).On);
        }
    }

    /// <summary>Ends deployment and starts the fight.</summary>
    public void OnEmbattleEnd()
    {
        EmbattlePickUpCancleCheck();
        SendNotification(Notice.SET_ALLHIDE);
        m_StateType = MapStageType.MapEmbattleEnd;
        SceneInputManager.Instance.UnRegistInputHandle(TouchLayer, OnEmbattleSceneInputCall);
        OnMapGameStart();
    }

    /// <summary>True once the slides, which all take the same time, are over.</summary>
    private bool AdvanceSlides()
    {
        // Every hero is moved before the finish is tested, so the last step is applied too.
        foreach ((EmbattleCell cell, VectorTween slide) in m_EmbattleShowContainer)
        {
            cell.roleNpc!.Position = slide.UpdateTween(Time.Delta);
        }

        return m_EmbattleShowContainer[0].Tween.IsFinish();
    }

    private void ShowUnits(List<CellPlace> places, bool shown)
    {
        foreach (CellPlace place in places)
        {
            // An empty cell or a unit without a scene object is passed over.
            GetCellFromPosition(place).roleNpc?.gameObject?.SetActive(shown);
        }
    }
}
