namespace Game;

/// <summary>A toast: the body of <see cref="OpenTipsCommand"/>.</summary>
/// <param name="distance">How far it rises; 0 for the usual 200.</param>
/// <param name="startPos">Where its band starts, from the middle of the screen; zero for the middle itself.</param>
public readonly record struct OpenTipsParam(string content, float distance, Vector2 startPos, Color col)
{
    /// <summary>
    /// A toast in the usual place. It rises from the middle of the screen, below the title of every window, whether a popup's
    /// ribbon or the battle's part strip, so that both can be read.
    /// </summary>
    public OpenTipsParam(string content, Color col)
        : this(content, 0, default, col)
    {
    }
}
