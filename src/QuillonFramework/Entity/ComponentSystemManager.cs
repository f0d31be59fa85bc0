namespace QuillonFramework;

/// <summary>Tells every system of each change to an entity's components.</summary>
public sealed class ComponentSystemManager : SingletonBehaviour<ComponentSystemManager>
{
    private readonly List<IComponentSystem> m_Systems = [];

    /// <summary>The systems in the order registered.</summary>
    public IReadOnlyList<IComponentSystem> Systems => m_Systems;

    public void RegistSystem(IComponentSystem system)
    {
        if (!m_Systems.Contains(system))
        {
            m_Systems.Add(system);
        }
    }

    public void InjectEntity(Entity entity)
    {
        foreach (IComponentSystem system in m_Systems)
        {
            system.InjectEntity(entity);
        }
    }
}
