namespace Tovrel.Engine.UI;

public partial class ScrollView
{
    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float GlideDecay = 0.135f;

    private const float SpringSeconds = 0.1f;
    private const float WheelSeconds = 0.05f;
    private const float SpeedAveragingSeconds = 0.1f;
    private const float Stiffness = 0.55f;
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.1f;

    /// <summary>How fast <see cref="Offset"/> changes.</summary>
    private Vector2 speed;

    /// <summary>What the wheel has asked for and the content has yet to travel.</summary>
    private float wheelDistance;

    private void Advance(float seconds)
    {
        Vector2 offset = Offset;
        if (IsDragging)
        {
            speed = Vector2.Lerp(speed, (offset - lastFrame.Offset) / seconds, MathF.Min(seconds / SpeedAveragingSeconds, 1));
            return;
        }

        Offset = new Vector2(
            Horizontal ? Glide(offset.X, Range.X, ref speed.X, seconds) : offset.X,
            Vertical ? Glide(RollWheel(offset.Y, seconds), Range.Y, ref speed.Y, seconds) : offset.Y);
    }

    private float Glide(float offset, float range, ref float axisSpeed, float seconds)
    {
        float within = Math.Clamp(offset, 0, range);
        if (Elastic && MathF.Abs(offset - within) > RestingDistance)
        {
            return MathUtil.SmoothDamp(offset, within, ref axisSpeed, SpringSeconds, seconds);
        }

        bool glides = Inertia && offset == within && MathF.Abs(axisSpeed) > RestingSpeed;
        axisSpeed = glides ? axisSpeed * MathF.Pow(GlideDecay, seconds) : 0;
        float next = within + axisSpeed * seconds;
        return Elastic ? next : Math.Clamp(next, 0, range);
    }

    private float RollWheel(float offset, float seconds)
    {
        if (wheelDistance == 0)
        {
            return offset;
        }

        float step = MathF.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-seconds / WheelSeconds));
        wheelDistance -= step;
        return Math.Clamp(offset + step, 0, Range.Y);
    }

    /// <summary>Past an end the content follows the finger less and less, and never by a whole viewport.</summary>
    private float Resist(int axis, float wanted)
    {
        float within = Math.Clamp(wanted, 0, Range[axis]);
        float pull = Elastic ? (wanted - within) * Stiffness : 0;
        return within + pull / (1 + MathF.Abs(pull) / MathF.Max(Viewport.Size[axis], 1));
    }
}
