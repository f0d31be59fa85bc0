/*
 * Reads the chapter table and the table of its levels. GetChapterRewards gives a chapter's level
 * ids, and the level getters take such an id to LevelRow; both throw for an absent id. The chapter
 * rows are shared, so callers must not change them, whereas level lists are copied.
 */
namespace Game;

// Chapters and their levels.
public sealed partial class DataTableProxy
{
    public Dictionary<int, ChapterConfigData> GetChapterDataCfg() => chapterDataCfg;

    public ChapterConfigData? GetChapterDataCfg(int id) => chapterDataCfg.GetValueOrDefault(id);

    /// <summary>
    /// Counts 0 when the table is missing or its text is bad.
    /// </summary>
    public int GetChapterCount() => chapterDataCfg.Count;

    public List<int> GetChapterRewards(int chapterId) => Row<ChapterConfigData>(TableNames.Chapter, chapterId).chapterRewards;

    /// <summary>The id of a chapter's level; the index counts from 1.</summary>
    public int GetChapterRewardId(int chapterId, int index) => GetChapterRewards(chapterId)[index - 1];

    public int GetChanpterRewardMapID(int levelId) => LevelRow(levelId).mapId;

    public int GetChapterRewardName(int levelId) => LevelRow(levelId).RewardName;

    public int GetChapterRewardBoxId(int levelId) => LevelRow(levelId).boxReward;

    public int GetChaptePpercentPlayer(int levelId) => LevelRow(levelId).percentPlayer;

    public List<int>? GetChapterUnlockCardId(int levelId) => Copy(LevelRow(levelId).unlockCardId);

    public List<float> GetChapterRewardGoods(int levelId) => Copy(LevelRow(levelId).rewardGoods);

    private ChapterRewardConfigData LevelRow(int id) => Row<ChapterRewardConfigData>(TableNames.ChapterReward, id);
}
