namespace Game;

/// <summary>The side that a unit fights on.</summary>
public enum NpcType
{
    None = 0,
    PlayerNpc = 1,
    MonsterNpc = 100,
}
