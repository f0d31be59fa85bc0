namespace Game;

/// <summary>A level: its map and what it pays.</summary>
public sealed class ChapterRewardConfigData
{
    public int id;

    /// <summary>The text id of the level's name.</summary>
    public int RewardName;

    /// <summary>Element 0 is the gold of one reward step.</summary>
    public List<float> rewardGoods;

    /// <summary>The box of the first clear, or 0.</summary>
    public int boxReward;

    public int isBoss;

    /// <summary>The roles that a clear unlocks in the book.</summary>
    public List<int>? unlockCardId;

    public int mapId;

    /// <summary>The share of players beaten, as the result window shows it.</summary>
    public int percentPlayer;
}
