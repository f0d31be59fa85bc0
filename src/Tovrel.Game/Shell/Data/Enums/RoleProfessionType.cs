namespace Game;

/// <summary>A role's job in the line.</summary>
public enum RoleProfessionType
{
    None = 0,
    Shield = 1,
    Melee = 2,
    Shoot = 3,
}
