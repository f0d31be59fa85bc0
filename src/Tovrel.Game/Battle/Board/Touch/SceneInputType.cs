namespace Game;

public enum SceneInputType
{
    ClickDown = 0,
    ClickHold = 1,
    ClickUp = 2,

    /// <summary>Follows the release of a long press.</summary>
    ClickSingle = 3,
}
