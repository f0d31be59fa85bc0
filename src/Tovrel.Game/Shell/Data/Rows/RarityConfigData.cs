namespace Game;

/// <summary>What heroes of one quality cost and pay.</summary>
public sealed class RarityConfigData
{
    public int id;
    public int maxLevel;

    /// <summary>Cards for the step from level n, at index n - 1; gold likewise.</summary>
    public List<int> cardCost;

    public List<int> goldCost;
    public int shopCostType;

    /// <summary>The shop's price of one card.</summary>
    public int shopCostNum;

    /// <summary>Cards paid by the book's 2-star reward; the 3-star one likewise.</summary>
    public int rewardNum2;

    public int rewardNum3;
}
