namespace Game;

/// <summary>The maps that code knows by id.</summary>
public static class MapIds
{
    public const int Main = 2;

    /// <summary>Level 1, the tutorial's first battle.</summary>
    public const int FirstBattle = 1001;

    /// <summary>Level 2, where the tutorial teaches dragging.</summary>
    public const int DragLesson = 1002;
}
