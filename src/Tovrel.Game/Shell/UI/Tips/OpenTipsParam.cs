namespace Game;

/// <summary>A toast: the body of <see cref="OpenTipsCommand"/>.</summary>
/// <param name="distance">How far it rises; 0 for the usual 200.</param>
/// <param name="startPos">Where it starts, from the middle of the screen; zero for the usual (0, −300).</param>
public readonly record struct OpenTipsParam(string content, float distance, Vector2 startPos, Color col);
