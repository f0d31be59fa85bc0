namespace Tovrel.Engine;

public static class MathUtil
{
    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : default;

    /// <summary>One step of a critically damped spring that never passes its target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float omega = 2 / MathF.Max(smoothTime, 1e-4f);
        float x = omega * deltaTime;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float distance = current - target;
        float pull = (velocity + omega * distance) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        float next = target + (distance + pull) * decay;
        if (distance * (next - target) > 0)
        {
            return next;
        }

        velocity = 0;
        return target;
    }
}
