namespace Tovrel.Engine;

/// <summary>Rotations in the left-handed, y-up world: a yaw of 90 degrees faces +x, a positive pitch looks down.</summary>
public static class Rotations
{
    /// <summary>Rolls about z, then pitches about x, then yaws about y, in degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The angles of <see cref="Euler(Vector3)"/> that give this rotation, each from -180 to 180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        bool straightUpOrDown = MathF.Abs(m.M32) > 0.99999f;
        return Vector3.RadiansToDegrees(straightUpOrDown
            ? new Vector3(MathF.CopySign(MathF.PI / 2, pitch), MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>The upright rotation whose +z points along <paramref name="forward"/>; no turn for a zero vector.</summary>
    public static Quaternion Look(Vector3 forward) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(forward.X, forward.Z), MathF.Atan2(-forward.Y, float.Hypot(forward.X, forward.Z)), 0);
}
