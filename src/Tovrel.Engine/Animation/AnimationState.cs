namespace Tovrel.Engine.Animation;

/// <summary>One clip and the ways into and out of it.</summary>
public sealed class AnimationState
{
    public required string Name { get; init; }

    /// <summary>In seconds; above 0.</summary>
    public required float Length { get; init; }

    /// <summary>A state that does not loop holds its last pose.</summary>
    public bool Loop { get; init; }

    /// <summary>The state that follows when this one has played once.</summary>
    public string? Next { get; init; }

    /// <summary>The trigger that starts this state, from any state.</summary>
    public string? Trigger { get; init; }

    /// <summary>The boolean that holds the animator in this state; when it is cleared, the first state returns.</summary>
    public string? While { get; init; }

    /// <summary>Seconds over which the pose glides over from the state before.</summary>
    public float Blend { get; init; }

    public IReadOnlyList<AnimationTrack> Tracks { get; init; } = [];

    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];
}

/// <summary>At that time, the public method of that name is called on the behaviours beside the animator.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
