namespace Game;

/// <summary>The save record "Level": the next part to be played.</summary>
public sealed class LevelData
{
    public int cacheChapterId;
    public int cacheChapterIdx;
    public int cachePartIdx;

    public bool IsSound => cacheChapterId >= 1 && cacheChapterIdx >= 1 && cachePartIdx >= 1;

    /// <summary>The figure by which two copies of a save are compared.</summary>
    public long Progress => cacheChapterId * 100L + cacheChapterIdx * 10L + cachePartIdx;
}
