/*
 * Turns the current state and its time into values on the objects below the animator. Before
 * drawing, PoseAll has every enabled animator sample its tracks, after binding its channels if the
 * set is new. Slot i stands for the same property in the channels, the set's list and each state's
 * tracks, so a path that is not found leaves a null there.
 */
namespace Tovrel.Engine.Animation;

public sealed partial class Animator
{
    // Bound at the first pose, not at creation, so that the rest pose is the one its owner has set up.
    private AnimatedChannel?[] channels = [];
    private float blend;

    private static void PoseAll()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            if (Live[i].IsActiveAndEnabled)
            {
                Live[i].Pose();
            }
        }
    }

    private void Pose()
    {
        if (Set is null || State is null)
        {
            return;
        }

        if (channels.Length != Set.Channels.Length)
        {
            Bind(Set);
        }

        AnimationTrack?[] tracks = Set.TracksByChannel[State];
        float clipTime = State.Loop ? time % State.Length : time;
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] is { } channel)
            {
                float value = tracks[i]?.ValueAt(clipTime) ?? channel.Neutral;
                // With a blend of 0.2, a time of 0.05 gives a quarter of the way from BlendFrom to
                // the track's value.
                channel.Set(time < blend ? float.Lerp(channel.BlendFrom, value, time / blend) : value);
            }
        }
    }

    private void Bind(AnimationSet set)
    {
        channels = new AnimatedChannel?[set.Channels.Length];
        for (int i = 0; i < channels.Length; i++)
        {
            if (Transform.Find(set.Channels[i].Path) is { } node)
            {
                AnimatedChannel channel = channels[i] = new AnimatedChannel(node, set.Channels[i].Property);
                channel.JoinScales(channels.AsSpan(0, i));
            }
        }
    }

    private void BeginBlend(float seconds)
    {
        blend = seconds;
        foreach (AnimatedChannel? channel in channels)
        {
            // Value is what was last set, even halfway through another blend, so an interrupted
            // glide goes on without a jump.
            channel?.BlendFrom = channel.Value;
        }
    }

    /// <summary>Puts everything back at rest.</summary>
    private void Rest()
    {
        foreach (AnimatedChannel? channel in channels)
        {
            channel?.Set(channel.Neutral);
        }
    }
}
