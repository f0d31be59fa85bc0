namespace Tovrel.Engine.Rendering;

/// <summary>A camera's pose and lens at one moment.</summary>
internal readonly struct CameraView(Vector3 position, Quaternion rotation, float fieldOfView)
{
    private readonly Quaternion inverse = Quaternion.Conjugate(rotation);
    private readonly float focalLength =
        fieldOfView > 0 ? Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) : 0;

    public Quaternion Rotation => rotation;

    public Vector3 Project(Vector3 world)
    {
        if (focalLength == 0)
        {
            return world with { Z = 1 };
        }

        var local = Vector3.Transform(world - position, inverse);
        return new Vector3(Screen.Size / 2 + local.AsVector2() * focalLength / MathF.Max(local.Z, Camera.NearDistance), local.Z);
    }

    /// <summary>A world direction as the camera sees it: x to the right, y up, z away.</summary>
    public Vector3 ToView(Vector3 direction) => Vector3.Transform(direction, inverse);

    public Ray RayThrough(Vector2 screen) => focalLength == 0
        ? new Ray(new Vector3(screen, -1), Vector3.UnitZ)
        : new Ray(position, Vector3.Transform(new Vector3(screen - Screen.Size / 2, focalLength), rotation).Normalized());
}
