/*
 * Gives out the global settings, which sit in row 0 of the param table. Params finds that row anew
 * on each read, in the table that Shared keeps after the first parse, and throws if it is absent.
 * Lists and dictionaries are the shared ones, not copies, so callers must not change them.
 */
namespace Game;

// The global tuning values.
public sealed partial class DataTableProxy
{
    private ParamConfigData Params => Row<ParamConfigData>(TableNames.Param, 0);

    public ParamConfigData? GetParamDataCfg(int id) => paramDataCfg.GetValueOrDefault(id);

    public int GetParamNpcMaxStar() => Params.NpcMaxStar;

    public int GetProBoxNum() => Params.propBox;

    public int GetLevelUpEffectId() => Params.LevelUpEffect;

    public int GetRoleStarUpEffectId() => Params.RandomLevelUpEffect;

    public int GetRewardGoldBook() => Params.rewardGoldBook;

    public int GetWelfareMaxNum() => Params.WelfareMaxNum;

    public int GetWelfareTotalNum() => Params.WelfareTotalNum;

    public Dictionary<int, List<int>> GetWelfareFreshWelfare() => Params.FreshWelfare;

    public List<int>? GetRerollAll() => Params.RandomRerollAll;

    public List<int> GetRerollAllLast() => Params.RandomRerollAllLast;

    public List<int> GetRerollLast() => Params.RandomRerollLast;

    public int GetCostReroll() => Params.CostReroll;

    public int GetRerollChances() => Params.RerollChances;

    public List<int> GetParamRandomProbability() => Params.RandomProbability;

    public int GetParamMoreChapter() => Params.moreChapter;

    public List<int> GetMergeGold() => Params.mergeGold;

    public int GetShopRefresh() => Params.shopRefresh;

    public int GetShopRefreshAD() => Params.shopRefreshAD;

    /// <summary>
    /// The factor comes first in healthBar and the maximum length second, so the list needs at
    /// least two entries.
    /// </summary>
    public float GetHealthBarFactor() => Params.healthBar[0];

    public float GetHealthBarLengthMax() => Params.healthBar[1];

    /// <summary>The roles that a progress step of the book needs; steps count from 1.</summary>
    public int GetParamBookProgress(int index) => BookStep(index).Key;

    /// <summary>The gold that a progress step of the book pays.</summary>
    public int GetRewardGB(int index) => BookStep(index).Value;

    private KeyValuePair<int, int> BookStep(int index)
    {
        int position = 0;
        // Steps count in the order in which rewardGB enumerates, not by the size of the key.
        foreach (KeyValuePair<int, int> step in Params.rewardGB)
        {
            // Counting before comparing makes the first step 1, so an index of 0 or one past the
            // end reaches the throw. With entries 5:100 and 10:200, index 2 gives key 10 and value
            // 200.
            if (++position == index)
            {
                return step;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, "The book has no such progress step.");
    }
}
