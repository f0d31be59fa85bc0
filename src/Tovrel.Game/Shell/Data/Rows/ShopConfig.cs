namespace Game;

/// <summary>The shop's free gold (row 1) or one of its card slots (101 to 104).</summary>
public sealed class ShopConfig
{
    public int id;

    /// <summary>1 or 2: paid with gold; 0 or 3: without.</summary>
    public int costType;

    public int costNum;
    public int cardNum;

    /// <summary>Weights of the slot's quality.</summary>
    public List<int>? rarityPercent;

    public int unlockChapter;
    public int adColdTime;
    public int goldReward;
    public int goldLimit;
}
