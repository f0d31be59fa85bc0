namespace Tovrel.Engine.Scenes;

public sealed partial class GameObject
{
    private readonly List<Component> components;

    /// <summary>Its components in the order added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    /// <summary>On an active object, a behaviour's creation callback runs inside this call.</summary>
    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Searches the object, then its descendants, depth first, inactive ones included.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        T? found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
        }

        return found;
    }

    /// <summary>Every match on the object and its descendants, depth first, inactive ones included.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>()
        where T : class => Transform.SelfAndDescendants().SelectMany(node => node.GameObject.components.OfType<T>());

    /// <summary>Searches the object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    internal void Remove(Component component) => components.Remove(component);

    internal void Notify(BehaviourCallbacks callback)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.Call(callback);
            }
        }
    }

    private Component Attach(Component component)
    {
        if (component is Transform)
        {
            throw new ArgumentException("An object gets its transform when it is made.", nameof(component));
        }

        component.GameObject = this;
        components.Add(component);
        (component as Behaviour)?.Sync();
        return component;
    }
}
