namespace QuillonFramework;

public sealed partial class Entity
{
    private readonly List<IComponent> m_Components = [];

    /// <summary>Its components in the order added.</summary>
    public IReadOnlyList<IComponent> Components => m_Components;

    public T AddComponent<T>(object? userdata = null)
        where T : class, IComponent, new()
    {
        T component = ReferencePool.Instance.SpawnInstance<T>();
        AddComponent(component, userdata);
        return component;
    }

    public IComponent AddComponent(Type type, object? userdata = null)
    {
        var component = (IComponent)ReferencePool.Instance.SpawnInstance(type);
        AddComponent(component, userdata);
        return component;
    }

    /// <summary>The systems take the entity in before the component's <c>OnAttach</c> runs.</summary>
    public void AddComponent(IComponent component, object? userdata = null)
    {
        m_Components.Add(component);
        ComponentSystemManager.Instance.InjectEntity(this);
        component.OnAttach(this, userdata);
    }

    /// <summary>The first component of exactly this class; one of a derived class does not count.</summary>
    public T? GetComponent<T>()
        where T : class, IComponent => (T?)GetComponent(typeof(T));

    public IComponent? GetComponent(Type type)
    {
        foreach (IComponent component in m_Components)
        {
            if (component.GetType() == type)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Detaches the component without recycling it.</summary>
    public void RemoveComponent(IComponent component)
    {
        component.OnDetach(this);
        Forget(component);
    }

    private void Forget(IComponent component)
    {
        if (m_Components.Remove(component))
        {
            ComponentSystemManager.Existing?.InjectEntity(this);
        }
    }

    private void DestroyComponents()
    {
        while (m_Components.Count > 0)
        {
            IComponent first = m_Components[0];
            first.Destroy();

            // It is still listed when it was its own OnDetach that destroyed the entity.
            Forget(first);
        }
    }
}
