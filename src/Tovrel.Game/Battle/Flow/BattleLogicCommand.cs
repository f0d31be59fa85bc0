namespace Game;

/// <summary>Conducts a battle from the lobby back to the lobby. The notification's type names the step.</summary>
public sealed class BattleLogicCommand : SimpleCommand
{
    public const string NAME = nameof(BattleLogicCommand);

    /// <summary>Body: (int chapter, int level), where level 0 plays the saved position.</summary>
    public const string EnterBattleMap = nameof(EnterBattleMap);
    public const string MapReady = "OnMapReady";
    public const string EmbattleStart = nameof(EmbattleStart);

    /// <summary>The offered star-up has been granted.</summary>
    public const string EmbattleUpStar = nameof(EmbattleUpStar);

    /// <summary>Body: whether the fight was won. Declining a revive sends it once more.</summary>
    public const string MapGameEnd = nameof(MapGameEnd);
    public const string ExitBattleMap = nameof(ExitBattleMap);

    private const int upStarMinNum = 1;
    private const int upStarMaxNum = 100;
    private const int upStarTopNum = 30;
    private const float delayShowWinUI = 1;
    private const float delayShowResultUI = 2.7f;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static ChapterProxy Chapters => ChapterProxy.Instance;

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    private static UIManager Windows => UIManager.Instance;

    public override void Execute(Notification notification)
    {
        switch (notification.Type, notification.Body)
        {
            case (EnterBattleMap, (int chapter, int level)):
                OnEnterBattle(chapter, level);
                break;
            case (MapReady, _):
                OnMapReady();
                break;
            case (EmbattleStart, _):
                OnEmbattleStart();
                break;
            // A video's reward comes from another thread, by when the fight may have been started.
            case (EmbattleUpStar, _) when Map.IsMapStageType(MapStageType.MapEmbattleUpdate):
                OnEmBattleUpStar();
                break;
            case (MapGameEnd, bool isSuccess):
                OnBattleEnd(isSuccess);
                break;
            // The button that leaves can be tapped again until the loading window covers it.
            case (ExitBattleMap, _) when Map.battleMapRootEntity is not null:
                OnExitBattle();
                break;
        }
    }

    public void OnEnterBattle(int ChapterId, int ChapterIdx)
    {
        // The board reads its first part from CurPartIdx, so the position is set before the board is prepared.
        (Chapters.CurChapterId, Chapters.CurChapterIdx) =
            ChapterIdx != 0 ? (ChapterId, ChapterIdx) : (Chapters.CacheChapterId, Chapters.CacheChapterIdx);
        Chapters.CurPartIdx = 1;
        Map.nReviveTimes = 1;
        int mapId = Tables.GetChanpterRewardMapID(Chapters.CurLevelId);
        ChangeScene(mapId);
        Map.Init(mapId);
        DataLogManager.Instance.Level_Log(LevelLogType.Entered, Chapters.CurLevelId);
    }

    public void OnMapReady()
    {
        Chapters.CurPartIdx = Map.GetMapGameNodeIdx();
        Windows.OpenWindow(UIConfig.BattleMainUI);
        Windows.OpenWindow(UIConfig.Lottery);
        Windows.OpenWindow(UIConfig.MainCurrencyUI);
    }

    public void OnEmbattleStart()
    {
        Map.RandomUpStar = DecideStarUpOffer();
        Windows.OpenWindow(UIConfig.BattleStart);
    }

    public void OnEmBattleUpStar()
    {
        // The offer is spent first: putting a held hero back makes the deploy window look at it again.
        bool isTop = Map.RandomUpStar == BattleMapProxy.TopStarUp;
        Map.RandomUpStar = BattleMapProxy.NoStarUp;
        Map.EmbattleRandomStarUp(isTop, GuidedBattle.AppointedForStarUp());
    }

    public void OnBattleEnd(bool isSuccess)
    {
        int levelId = Chapters.CurLevelId;
        if (!isSuccess && Map.nReviveTimes > 0)
        {
            Map.nReviveTimes--;
            Windows.OpenWindow(UIConfig.BattleReviveUI);
            DataLogManager.Instance.Level_Log(LevelLogType.ReviveOffered, levelId);
            return;
        }

        Chapters.CurPartIdx = Map.GetMapGameNodeIdx();
        if (isSuccess)
        {
            OnPartWon(levelId);
        }
        else
        {
            OweResult(isSuccess: false, boxId: 0);
            Windows.OpenWindow(
                UIConfig.BattleResultUI, new BattltResultParam(isSuccess: false, isNewCard: false, leave => leave()));
            DataLogManager.Instance.Level_Log(LevelLogType.Lost, levelId);
        }
    }

    public void OnExitBattle()
    {
        SendNotification(BattleMapCommand.NAME, null, BattleMapCommand.ExitBattleMap);
        ChangeScene(MapIds.Main);
    }

    private static int DecideStarUpOffer()
    {
        // The first level has one offer, the one that the tutorial shows.
        if (Chapters is { CurChapterId: <= 1, CurChapterIdx: <= 1 })
        {
            return Chapters.CurPartIdx == GuidedBattle.StarUpPart ? BattleMapProxy.TopStarUp : BattleMapProxy.NoStarUp;
        }

        if (!Map.IsEmbattleRandomStarUp())
        {
            return BattleMapProxy.NoStarUp;
        }

        bool isTop = Utility.GetRandomNumInt(upStarMinNum, upStarMaxNum) <= upStarTopNum;
        return isTop ? BattleMapProxy.TopStarUp : BattleMapProxy.OneStarUp;
    }

    /// <summary>The result's crystals and box are saved as owed at the end of the fight, before anything shows them.</summary>
    private static void OweResult(bool isSuccess, int boxId)
    {
        RewardProxy.Instance.isSuccess = isSuccess;
        Owed.OweResult(RewardProxy.Instance.GetChapterReward(), boxId);
    }

    private static int FirstClearBox(int levelId, bool isFirstClear) =>
        isFirstClear ? Math.Max(0, Tables.GetChapterRewardBoxId(levelId)) : 0;

    private static void ShowVictory(int levelId, bool isFirstClear)
    {
        Windows.OpenWindow(UIConfig.BattleResultUI, new BattltResultParam(isSuccess: true, isFirstClear, leave =>
        {
            if (FirstClearBox(levelId, isFirstClear) is > 0 and int boxId)
            {
                Windows.OpenWindow(UIConfig.OpenBoxUI, new OpenBoxWindowParam { boxId = boxId, closeBoxWindowAction = leave });
            }
            else
            {
                leave();
            }
        }));
        DataLogManager.Instance.Level_Log(LevelLogType.LastPartWon, levelId);
    }

    private void OnPartWon(int levelId)
    {
        bool isLast = Chapters.CurPartIdx == Map.GetMapGameNodeCount();
        bool isFurthest = Chapters.SetLevel(Chapters.CurChapterId, Chapters.CurChapterIdx, Chapters.CurPartIdx + 1);
        Map.Delay(delayShowWinUI, () =>
        {
            Map.isEnterNextPart = !isLast;
            Windows.OpenWindow(UIConfig.BattleWinUI);
        });
        if (isLast)
        {
            OweResult(isSuccess: true, FirstClearBox(levelId, isFirstClear: isFurthest));
            Map.Delay(delayShowResultUI,
                () => PictorialBookProxy.Instance.OnUnlockAnimal(levelId, () => ShowVictory(levelId, isFurthest)));
        }
        else
        {
            DataLogManager.Instance.Level_Log(LevelLogType.PartWon, levelId);
        }

        SendNotification(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.BattleVictory, 1f));
    }

    private void ChangeScene(int mapId)
    {
        SendNotification(LoadSceneCommand.Name, LoadSceneCommand.UnloadActiveScene);
        SendNotification(LoadingCommand.Name, mapId);
    }
}
