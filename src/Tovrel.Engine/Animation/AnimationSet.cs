using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Animation;

/// <summary>The states that an <see cref="Animator"/> can be in. It starts in the first.</summary>
public sealed class AnimationSet : Asset
{
    public AnimationSet(string name, IReadOnlyList<AnimationState> states)
        : base(name)
    {
        States = states;
        Channels = [.. states.SelectMany(state => state.Tracks).Select(track => (track.Path, track.Property)).Distinct()];
        TracksByChannel = states.ToDictionary(
            state => state,
            state => Array.ConvertAll(Channels, c => state.Tracks.FirstOrDefault(track => (track.Path, track.Property) == c)));
    }

    public IReadOnlyList<AnimationState> States { get; }

    /// <summary>Everything that any of its states moves.</summary>
    internal (string Path, AnimatedProperty Property)[] Channels { get; }

    /// <summary>For each state, the track of each channel; null where the state leaves it at rest.</summary>
    internal Dictionary<AnimationState, AnimationTrack?[]> TracksByChannel { get; }

    public AnimationState? Find(string stateName)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == stateName)
            {
                return States[i];
            }
        }

        return null;
    }
}
