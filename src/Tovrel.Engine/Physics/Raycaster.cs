namespace Tovrel.Engine.Physics;

/// <summary>What a ray met; no collider when it met nothing.</summary>
public readonly record struct RaycastHit(BoxCollider? Collider, Vector3 Point);

public static class Raycaster
{
    static Raycaster() => Runtime.Starting += Colliders.Clear;

    internal static List<BoxCollider> Colliders { get; } = [];

    /// <summary>The nearest hit among the colliders on the layers of the mask.</summary>
    public static RaycastHit Cast(Ray ray, float maxDistance, int layerMask)
    {
        RaycastHit nearest = default;
        foreach (BoxCollider collider in Colliders)
        {
            if (Layers.Contains(layerMask, collider.GameObject.Layer)
                && collider.Intersect(ray) is { } distance && distance < maxDistance)
            {
                maxDistance = distance;
                nearest = new RaycastHit(collider, ray.At(distance));
            }
        }

        return nearest;
    }
}
