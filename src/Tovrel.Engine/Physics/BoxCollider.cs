namespace Tovrel.Engine.Physics;

/// <summary>A box, in its object's space, that rays can hit.</summary>
public sealed class BoxCollider : Behaviour
{
    [Data]
    public Vector3 Center { get; set; }

    [Data]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>How far along the ray the box is entered; null when it is missed or the ray starts inside.</summary>
    internal float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
        {
            return null;
        }

        Vector3 origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        (float enter, float leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            // Parallel to a pair of faces, the division gives infinities that keep or lose the ray as they should.
            float near = (-Size[axis] / 2 - origin[axis]) / direction[axis];
            float far = (Size[axis] / 2 - origin[axis]) / direction[axis];
            enter = float.MaxNumber(enter, float.MinNumber(near, far));
            leave = float.MinNumber(leave, float.MaxNumber(near, far));
        }

        return enter >= 0 && enter <= leave ? enter : null;
    }

    protected override void OnEnabled() => Raycaster.Colliders.Add(this);

    protected override void OnDisabled() => Raycaster.Colliders.Remove(this);
}
