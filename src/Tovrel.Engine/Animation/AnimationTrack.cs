using Tovrel.Engine.Tweening;

namespace Tovrel.Engine.Animation;

/// <summary>
/// What a track moves. Values are relative to the pose in the template, so that one set fits many drawings: positions and
/// angles are added to it, scales and opacity multiply it.
/// </summary>
public enum AnimatedProperty
{
    X,
    Y,
    Z,

    /// <summary>Degrees about z, anticlockwise on the screen.</summary>
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Opacity,

    /// <summary>Below 0.5 the object is switched off.</summary>
    Active,
}

/// <summary>A value at a time in seconds, and the ease by which the track arrives there.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine);

/// <summary>
/// Keyframes, in order of time, for one property of the object at a path. An object that lacks the path ignores it.
/// </summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, Keyframe[] Keys)
{
    public float ValueAt(float time)
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            (Keyframe from, Keyframe to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return Keys[^1].Value;
    }
}
