namespace Game;

/// <summary>What a reward pays.</summary>
public enum RewardType
{
    None = 0,
    Gold = 1,
    Card = 2,
}
