namespace Game;

/// <summary>Where the player stands in the tutorial: a guide and a step in it, or (0, 0) before the first.</summary>
public sealed class GuideProxy() : Proxy(NAME)
{
    public const string NAME = "Game.GuideProxy";

    // The values of a step's sceType.
    private const int AtSavedLevel = 1;
    private const int PlayingSavedLevel = 2;

    private Dictionary<int, Dictionary<int, GuideConfigData>> guideData = [];
    private bool guideIsOpen;

    public static GuideProxy Instance => Facade.Instance.GetProxy<GuideProxy>(NAME);

    public int GuideId { get; private set; }

    public int GuideIdx { get; private set; }

    public bool GuideNpcMove { get; private set; }

    /// <summary>Lasts one run; it is not saved.</summary>
    public bool Step42Complete { get; private set; }

    /// <summary>The first guided drop of a hero since the game started is still to come.</summary>
    public bool IsFirstActionGuide { get; set; } = true;

    public override void OnRegister()
    {
        guideIsOpen = GameEntry.Current is { openGuide: true };
        if (guideIsOpen)
        {
            LoadData();
            GetData();
        }
    }

    public override void OnRemove() => guideData.Clear();

    public void LoadData() =>
        guideData = DataTableProxy.Instance.GetTable<Dictionary<int, GuideConfigData>>(TableNames.GuideTask) ?? [];

    public void GetData()
    {
        GuideSaveData record = CharacterProxy.Instance.ReadRecord<GuideSaveData>(ModelStorage.guide) ?? new();
        (GuideId, GuideIdx, GuideNpcMove) = (record.guideId, record.guideIdx, record.guideMove);

        // A battle is not saved, so the guide through the first one starts again, or is over if that battle was won.
        if (GuideId == 1)
        {
            (GuideId, GuideIdx) = (ChapterProxy.Instance.HasCleared(1) ? 2 : 1, 1);
        }

        if (GetGuideInfo(GuideId, GuideIdx) is { renew: 1 })
        {
            GuideIdx = 1;
        }
    }

    public void SetData()
    {
        CharacterProxy.Instance.SetGuideCache(
            Json.Write(new GuideSaveData { guideId = GuideId, guideIdx = GuideIdx, guideMove = GuideNpcMove }));
        DataLogManager.Instance.CreateGuide_Log(GuideId, GuideIdx);
    }

    public bool IsGuideEnd() => !guideIsOpen || (GuideId != 0 && !guideData.ContainsKey(GuideId));

    public bool IsAt(int guideId, int guideIdx) => GuideId == guideId && GuideIdx == guideIdx;

    /// <summary>The step lies before the current one.</summary>
    public bool IsCompleted(int guideId, int guideIdx) => GuideId > guideId || (GuideId == guideId && GuideIdx > guideIdx);

    public Dictionary<int, GuideConfigData>? GetGuideInfo(int guideId) => guideData.GetValueOrDefault(guideId);

    public GuideConfigData? GetGuideInfo(int guideId, int guideIdx) => GetGuideInfo(guideId)?.GetValueOrDefault(guideIdx);

    /// <summary>The player is at the chapter, level and part that the step belongs to.</summary>
    public bool SceTypeCondition(int guideId, int guideIdx)
    {
        if (GetGuideInfo(guideId, guideIdx) is not { } step)
        {
            return false;
        }

        ChapterProxy chapters = ChapterProxy.Instance;
        bool isSaved = Fits(step.chapter, chapters.CacheChapterId) && Fits(step.lv, chapters.CacheChapterIdx);
        bool isPlayed = step.chapter <= 0 || (step.chapter == chapters.CurChapterId && Fits(step.lv, chapters.CurChapterIdx));
        bool isInPart =
            BattleMapProxy.Instance.battleMapRootEntity is null ? step.round <= 1 : Fits(step.round, chapters.CurPartIdx);
        return step.sceType switch
        {
            AtSavedLevel => isSaved && isInPart,
            PlayingSavedLevel => isSaved && isPlayed && isInPart,
            _ => isInPart,
        };

        static bool Fits(int wanted, int actual) => wanted <= 0 || wanted == actual;
    }

    public void SetRunningGuide(int guideId, int guideIdx, bool save)
    {
        (GuideId, GuideIdx) = (guideId, guideIdx);
        if (save)
        {
            SetData();
        }
    }

    public void SetGuideNpcMove(bool tf)
    {
        if (GuideNpcMove != tf)
        {
            GuideNpcMove = tf;
            SetData();
        }
    }

    public void SetStep42Complete()
    {
        Step42Complete = true;
        SetData();
    }
}
