namespace Game;

// What depends on a hero's quality.
public sealed partial class DataTableProxy
{
    public int GetUpgradeMaxLv(int quality) => RarityRow(quality).maxLevel;

    public int GetShopCostNum(int quality) => RarityRow(quality).shopCostNum;

    public int GetShopCostType(int quality) => RarityRow(quality).shopCostType;

    /// <summary>The cards for the step up from a level; 0 at the top.</summary>
    public int GetUpgradeCardCost(int quality, int level) =>
        level >= GetUpgradeMaxLv(quality) ? 0 : RarityRow(quality).cardCost[level - 1];

    /// <summary>The gold for the step up from a level; asking at the top is an error.</summary>
    public int GetUpgradeGoldCost(int quality, int level)
    {
        if (level >= GetUpgradeMaxLv(quality))
        {
            Log.Error("Level is out of range!");
            return 0;
        }

        return RarityRow(quality).goldCost[level - 1];
    }

    /// <summary>The cards that the book pays for a star.</summary>
    public int GetLockReward(int quality, int star) => star switch
    {
        3 => RarityRow(quality).rewardNum3,
        2 => RarityRow(quality).rewardNum2,
        _ => 0,
    };

    public int GetWelfareLifeTime(int quality) => WelfareRow(quality).lifeTime;

    public int GetWelfareWeight(int quality) => WelfareRow(quality).refreshWeight;

    public int GetWelfareTickCount(int quality) => WelfareRow(quality).tickCount;

    private RarityConfigData RarityRow(int id) => Row<RarityConfigData>(TableNames.Rarity, id);

    private WelfareConfig WelfareRow(int id) => Row<WelfareConfig>(TableNames.Welfare, id);
}
