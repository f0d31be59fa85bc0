namespace Game;

/// <summary>A chapter of the campaign.</summary>
public sealed class ChapterConfigData
{
    public int id;
    public int unlockLevel;
    public int ChapterName;

    /// <summary>The chapter's level ids, in order.</summary>
    public List<int> chapterRewards;

    public int mapId;
    public string strChapterTitleIcon;
    public string strChapterBGSmall;
}
