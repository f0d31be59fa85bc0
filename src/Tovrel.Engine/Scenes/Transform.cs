/*
 * Places an object in the world from a local position, rotation and scale, combined up the chain
 * of parents. The matrix to world space is cached and rebuilt only when it is read after a change.
 * Each local setter marks it stale together with those of the descendants, and the hierarchy half
 * of the class does so after a move. World rotation and scale are not cached: each read walks up
 * to the root.
 */
namespace Tovrel.Engine.Scenes;

/// <summary>Where an object stands, relative to its parent and in the world.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Matrix4x4 localToWorld;
    /// <summary>
    /// Reading a matrix refreshes its ancestors first, so a fresh one never hangs below a stale
    /// one. Invalidate relies on this when it stops early.
    /// </summary>
    private bool stale = true;

    internal Transform()
    {
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        // Under a parent scaled to nothing the inverse gives zero, so the local position becomes
        // zero whatever the value.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The conjugate undoes the parent's rotation only while quaternions have unit length.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scales of the whole chain multiplied; exact unless an uneven scale sits above a rotation.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            }

            // Set last, so that neither scale nor rotation touches the offset.
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                // Local comes first because vectors are rows here: under a parent at x = 10 with
                // scale 2, local x = 3 gives 3 * 2 + 10 = 16.
                localToWorld = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
                stale = false;
            }

            return ref localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The local point of a world point; zero when the object is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    /// <summary>Turns +z towards the point; stays as it is when it stands on it.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        Vector3 direction = (worldPoint - Position).Normalized();
        if (direction != Vector3.Zero)
        {
            Rotation = Rotations.Look(direction);
        }
    }

    internal virtual void CopyPlacement(Transform source)
    {
        // Goes through the virtual property, which is how a RectTransform gets its depth; its
        // override then sets the anchored position again from the source.
        LocalPosition = source.LocalPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }

    private protected void Invalidate()
    {
        // Below a stale matrix every matrix is stale already.
        if (!stale)
        {
            stale = true;
            foreach (Transform child in children)
            {
                child.Invalidate();
            }
        }
    }
}
