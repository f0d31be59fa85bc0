namespace Game;

/// <summary>A grid, with the waves, heroes and draws that are fixed on it.</summary>
public sealed class BattleConfigData
{
    public int id;

    /// <summary>The template of one cell.</summary>
    public string strResName;

    public int horizontalCount;
    public int horizontalDistance;
    public int verticalCount;
    public int verticalDistance;

    /// <summary>Part → entry → [role, star, level, column, row].</summary>
    public Dictionary<int, Dictionary<int, List<int>>>? embattleInfo;

    /// <summary>Entry → [role, star, column, row].</summary>
    public Dictionary<int, List<int>>? startPlayerNpcInfo;

    /// <summary>Part → the roles of the three cards of its first draw.</summary>
    public Dictionary<int, List<int>>? guideHero;
}
