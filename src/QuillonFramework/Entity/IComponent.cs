namespace QuillonFramework;

/// <summary>A part of an <see cref="Entity"/>.</summary>
public interface IComponent
{
    void OnAttach(Entity entity, object? userdata);

    void OnDetach(Entity entity);

    /// <summary>Takes the component off its entity.</summary>
    void Destroy();
}
