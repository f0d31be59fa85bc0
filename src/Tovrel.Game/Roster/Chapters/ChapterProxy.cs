namespace Game;

/// <summary>
/// Two positions in the campaign, each a chapter, a level within it and a part, all counted from 1: the saved one ("Cache"),
/// which is the furthest reached, and the current one, which is chosen or being played.
/// </summary>
public sealed class ChapterProxy() : Proxy(NAME)
{
    public const string NAME = "ChapterProxy";

    private LevelData saved = Position(1, 1, 1);

    public static ChapterProxy Instance => Facade.Instance.GetProxy<ChapterProxy>(NAME);

    public int CurChapterId { get; set => field = Math.Max(value, 0); } = 1;

    public int CurChapterIdx { get; set => field = Math.Max(value, 0); } = 1;

    public int CurPartIdx { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>One more than the last chapter once everything is won.</summary>
    public int CacheChapterId => saved.cacheChapterId;

    public int CacheChapterIdx => saved.cacheChapterIdx;

    public int CachePartIdx => saved.cachePartIdx;

    /// <summary>The level id of the saved position; the last level's once everything is won.</summary>
    public int currentLevel => IsAllCleared || CacheChapterIdx <= Tables.GetChapterRewards(CacheChapterId).Count
        ? GetChapterRewardId(CacheChapterId, CacheChapterIdx)
        : 1;

    /// <summary>The level id of the current position.</summary>
    public int CurLevelId => GetChapterRewardId(CurChapterId, CurChapterIdx);

    public bool IsAllCleared => CacheChapterId > Tables.GetChapterCount();

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public override void OnRegister() => UpdateChapterData();

    public void UpdateChapterData() => saved = CharacterProxy.Instance
        .ReadRecord<LevelData>(ModelStorage.Level, record => record.IsSound, DropUnknown) ?? Position(1, 1, 1);

    public void OnSaveData() => CharacterProxy.Instance.SetLevelCache(Json.Write(saved));

    public LevelItemStateEnum StateOf(int chapterId) => (chapterId - CacheChapterId) switch
    {
        < 0 => LevelItemStateEnum.Complate,
        0 => LevelItemStateEnum.UnLock,
        > 0 => LevelItemStateEnum.Lock,
    };

    /// <summary>The saved position lies beyond that level.</summary>
    public bool HasCleared(int levelId) => levelId < currentLevel;

    /// <summary>The role is one that the campaign unlocks, and the campaign has.</summary>
    public bool HasUnlocked(RoleConfigData role) => role.unLockType == RoleUnlock.ByLevel && HasCleared(role.unLockLevel);

    /// <summary>The level id of a level in a chapter. Beyond the end of either, the last one counts.</summary>
    public int GetChapterRewardId(int ChapterId, int ChapterIdx)
    {
        int lastChapter = Tables.GetChapterCount();
        List<int> levels = Tables.GetChapterRewards(Math.Min(ChapterId, lastChapter));
        return ChapterId > lastChapter || ChapterIdx > levels.Count ? levels[^1] : levels[ChapterIdx - 1];
    }

    /// <summary>The map of the level at the saved position.</summary>
    public int GetCurLevelMapId() => Tables.GetChanpterRewardMapID(GetChapterRewardId(CacheChapterId, CacheChapterIdx));

    /// <summary>Offers the next part to play, after a won one. False for a replay, which changes nothing.</summary>
    public bool SetLevel(int nChapterId, int nChapterIdx, int nPartIdx)
    {
        if (nChapterId < CacheChapterId || nChapterIdx < CacheChapterIdx || nPartIdx <= CachePartIdx)
        {
            return false;
        }

        int partCount = Tables.GetMapNodeNum(Tables.GetChanpterRewardMapID(GetChapterRewardId(nChapterId, nChapterIdx)));
        saved = nPartIdx <= partCount ? Position(CacheChapterId, CacheChapterIdx, nPartIdx)
            : nChapterIdx < Tables.GetChapterRewards(nChapterId).Count ? Position(CacheChapterId, nChapterIdx + 1, 1)
            : Position(nChapterId + 1, 1, 1);
        OnSaveData();
        int reached = GetChapterRewardId(CacheChapterId, CacheChapterIdx) + (IsAllCleared ? 1 : 0);
        DataLogManager.Instance.MaxLevel_Log(reached, CachePartIdx);
        return true;
    }

    /// <summary>A position in a chapter that the tables no longer have becomes the end of the campaign.</summary>
    private static void DropUnknown(LevelData record, UnknownIds unknown)
    {
        int end = Tables.GetChapterCount() + 1;
        if (record.cacheChapterId > end && unknown.Add(record.cacheChapterId))
        {
            (record.cacheChapterId, record.cacheChapterIdx, record.cachePartIdx) = (end, 1, 1);
        }
    }

    private static LevelData Position(int chapter, int level, int part) =>
        new() { cacheChapterId = chapter, cacheChapterIdx = level, cachePartIdx = part };
}
