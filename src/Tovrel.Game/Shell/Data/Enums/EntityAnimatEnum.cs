namespace Game;

/// <summary>A unit's animation states, in the order of <see cref="EntityAnimCfg"/>'s names.</summary>
public enum EntityAnimatEnum
{
    None = -1,
    Stand = 0,
    Run = 1,
    Attack = 2,
    Skill = 3,
    Victor = 4,
    Die = 5,
    Hit = 6,
}
