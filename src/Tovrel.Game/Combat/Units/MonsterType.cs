namespace Game;

public enum MonsterType
{
    Normal = 0,
    Boss = 1,

    /// <summary>A chest that only stands there, and pays gold when it is broken.</summary>
    Box = 2,
}
