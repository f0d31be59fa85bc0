namespace Game;

/// <summary>How a chapter stands to the player's saved position.</summary>
public enum LevelItemStateEnum
{
    None = 0,
    Lock = 1,
    UnLock = 2,
    Complate = 3,
}
