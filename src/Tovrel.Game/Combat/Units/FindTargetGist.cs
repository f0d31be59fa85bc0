namespace Game;

/// <summary>How a unit picks its target.</summary>
public enum FindTargetGist
{
    ShortestDistance = 0,
    LowestHealth = 1,
}
