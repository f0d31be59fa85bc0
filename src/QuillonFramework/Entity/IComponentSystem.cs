namespace QuillonFramework;

public interface IComponentSystem
{
    /// <summary>The entity's components have changed: the system takes it in or lets it go.</summary>
    void InjectEntity(Entity entity);
}
