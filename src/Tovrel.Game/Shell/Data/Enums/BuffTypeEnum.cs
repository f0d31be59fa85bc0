namespace Game;

/// <summary>What a buff does to its holder.</summary>
public enum BuffTypeEnum
{
    None = 0,
    Attribute = 1,
    HP = 2,
    HPSkill = 3,
    GodState = 4,
    DizzyState = 5,
    Taunt = 6,
}
