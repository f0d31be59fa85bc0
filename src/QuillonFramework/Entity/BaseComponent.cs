namespace QuillonFramework;

/// <summary>The base of entity components. They are pooled, and come back with the field values of their last life.</summary>
public class BaseComponent : Notifier, IComponent
{
    private bool isLeaving;

    /// <summary>The entity that it is on; null while it is on none.</summary>
    public Entity Entity { get; private set; } = null!;

    /// <summary>An override calls the base first, and then sets every field that it uses.</summary>
    public virtual void OnAttach(Entity entity, object? userdata) => (Entity, isLeaving) = (entity, false);

    /// <summary>An override lets go of what it holds, and calls the base last.</summary>
    public virtual void OnDetach(Entity entity) => Entity = null!;

    /// <summary>Takes it off its entity and returns it to the pool.</summary>
    public virtual void Destroy()
    {
        // Recycled twice, it would later sit on two entities at once.
        if (Entity is null || isLeaving)
        {
            return;
        }

        isLeaving = true;
        Entity.RemoveComponent(this);
        ReferencePool.Existing?.RecycleInstance(this);
    }
}
