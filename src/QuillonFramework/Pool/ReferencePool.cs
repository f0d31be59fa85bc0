namespace QuillonFramework;

/// <summary>Recycles plain objects by exact class, oldest first. An object comes back with the values of its last use.</summary>
public sealed class ReferencePool : SingletonBehaviour<ReferencePool>
{
    private readonly Dictionary<string, Queue<object>> m_Cache = [];

    public T SpawnInstance<T>()
        where T : class, new() => (T?)TakeIdle(typeof(T).FullName!) ?? new T();

    public object SpawnInstance(Type type) => TakeIdle(type.FullName!) ?? Activator.CreateInstance(type)!;

    /// <summary>By qualified name. Only the game's own classes can be created this way.</summary>
    public object? SpawnInstance(string typeName) => TakeIdle(typeName) ?? AssemblyActivator.CreateInstance(typeName);

    /// <summary>Call it once for each use: an object that is recycled twice is handed out twice.</summary>
    public void RecycleInstance(object obj)
    {
        string typeName = obj.GetType().FullName!;
        if (!m_Cache.TryGetValue(typeName, out Queue<object>? idle))
        {
            m_Cache[typeName] = idle = new Queue<object>();
        }

        idle.Enqueue(obj);
    }

    public void Clear() => m_Cache.Clear();

    protected override void OnDelete()
    {
        Clear();
        base.OnDelete();
    }

    private object? TakeIdle(string typeName) =>
        m_Cache.TryGetValue(typeName, out Queue<object>? idle) && idle.TryDequeue(out object? obj) ? obj : null;
}
