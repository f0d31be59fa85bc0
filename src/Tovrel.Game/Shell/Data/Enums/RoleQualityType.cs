namespace Game;

/// <summary>A role's rarity.</summary>
public enum RoleQualityType
{
    None = 0,
    White = 1,
    Blue = 2,
    Purple = 3,
    Gold = 4,
}
