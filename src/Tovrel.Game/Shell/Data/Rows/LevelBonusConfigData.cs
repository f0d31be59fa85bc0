namespace Game;

/// <summary>One prize of the hidden welfare offer.</summary>
public sealed class LevelBonusConfigData
{
    public int id;
    public int weight;

    /// <summary>1: gold; 3: a box; 4: hero cards.</summary>
    public int rewardType;

    public int rewardNum;
    public int boxId;
    public RoleQualityType rarity;
}
