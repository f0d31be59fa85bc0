namespace Game;

/// <summary>A box of gold and cards. The fields ending in _Add are for its second opening.</summary>
public sealed class BoxConfigData
{
    public int id;
    public int boxType;

    /// <summary>[least, most] draws.</summary>
    public List<int> cardNum;

    /// <summary>The chance of each quality, from white, as a fraction.</summary>
    public List<float> rarityProbability;

    /// <summary>Quality → [least, most] cards for one draw.</summary>
    public Dictionary<int, List<int>> numProbability;

    /// <summary>[least, most].</summary>
    public List<int> goldNum;

    public int cardNum_Add;
    public List<float> rarityProbability_Add;

    /// <summary>Entry → [role, cards]; when present, the first opening gives exactly these.</summary>
    public Dictionary<int, List<int>>? GuideBox;

    public int isConfigBox;

    /// <summary>Above 0: the shop's box, which has only a second opening.</summary>
    public int shopId;

    public int levelBonusId;
}
