namespace Game;

/// <summary>Glues an effect to the target of its <see cref="TargetComponent"/>.</summary>
public sealed class SyncTransformComponent : BaseComponent
{
    public Vector3 positionOffset;
    public Quaternion rotationOffset;

    /// <summary>The effect's size against its target's.</summary>
    public float scaleFactor;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        (positionOffset, rotationOffset, scaleFactor) = (Vector3.Zero, Quaternion.Identity, 0);
    }

    public void Follow(Entity target)
    {
        Entity.Position = target.Position + positionOffset;
        Entity.Rotation = target.Rotation * rotationOffset;
        Entity.LocalScale = target.LocalScale * scaleFactor;
    }
}
