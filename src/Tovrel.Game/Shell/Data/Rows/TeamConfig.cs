namespace Game;

/// <summary>A team of heroes.</summary>
public sealed class TeamConfig
{
    public int id;
    public int teamName;
    public int unlockCost;

    /// <summary>Only the length counts: the team's size.</summary>
    public List<int> rarity;
}
