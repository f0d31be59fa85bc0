namespace Game;

/// <summary>The global tuning values, in row 0.</summary>
public sealed class ParamConfigData
{
    /// <summary>Units of this star or more don't grow with star and level.</summary>
    public int NpcMaxStar;

    public int LevelUpEffect;
    public int RandomLevelUpEffect;

    /// <summary>Every part whose number is a multiple of this is a box part.</summary>
    public int propBox;

    /// <summary>[length per hit point, greatest length].</summary>
    public List<float> healthBar;

    public int rewardGoldBook;

    /// <summary>The book's progress steps in order: roles needed → gold.</summary>
    public Dictionary<int, int> rewardGB;

    public int WelfareTotalNum;
    public int WelfareMaxNum;

    /// <summary>A new player's gifts, from key 0: [role, seconds on offer].</summary>
    public Dictionary<int, List<int>> FreshWelfare;

    public List<int>? RandomRerollAll;

    /// <summary>Weights of the reroll button that the lottery offers.</summary>
    public List<int> RandomRerollAllLast;

    /// <summary>Weights of where a rerolled last card comes from.</summary>
    public List<int> RandomRerollLast;

    public int CostReroll;
    public int RerollChances;

    /// <summary>Weights of a draw of three alike, a pair, and three different cards.</summary>
    public List<int> RandomProbability;

    public int moreChapter;

    /// <summary>Gold for a merge to star 2 and to star 3.</summary>
    public List<int> mergeGold;

    public int shopRefresh;
    public int shopRefreshAD;

    /// <summary>[column, row] of the tutorial's first hero; the next two likewise.</summary>
    public List<int> level1Player;

    public List<int> level2Player;
    public List<int> level4Player;
}
