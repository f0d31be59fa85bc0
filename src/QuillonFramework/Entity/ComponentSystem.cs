namespace QuillonFramework;

/// <summary>A service that processes, once in each tick of its phase, the entities that hold certain components.</summary>
public abstract class ComponentSystem<TSelf> : SingletonBehaviour<TSelf>, IComponentSystem
    where TSelf : ComponentSystem<TSelf>, new()
{
    /// <summary>The entities that it processes, in order of entry.</summary>
    public List<Entity> Entities { get; } = [];

    public Facade Facade => Facade.Instance;

    /// <summary>A system receives entities only after this call.</summary>
    public void Initialize()
    {
        ComponentSystemManager.Instance.RegistSystem(this);
        Transform.SetParent(ComponentSystemManager.Instance.Transform, keepWorldPose: false);
    }

    public abstract void InjectEntity(Entity entity);

    public virtual void SendNotification(string name, object? body = null, string? type = null) =>
        Facade.SendNotification(name, body, type);

    protected virtual void PreUpdate(float delta) { }

    protected virtual void PostUpdate(float delta) { }

    protected override void OnUpdate(float deltaTime)
    {
        PreUpdate(deltaTime);

        // An entity that joins during the loop is processed in this tick. When one leaves at or before the index, the next
        // moves down into its place and waits for the next tick.
        for (int i = 0; i < Entities.Count; i++)
        {
            Step(i);
        }

        PostUpdate(deltaTime);
    }

    private protected virtual void Step(int index) { }

    /// <summary>Makes one of the lists that run parallel to <see cref="Entities"/> agree with an entity's membership.</summary>
    /// <param name="index">Where the entity has been so far, or -1.</param>
    /// <param name="item">What the list should hold for it; null when it is not a member.</param>
    private protected static void Place<T>(List<T> list, int index, T? item)
        where T : class
    {
        if (item is null)
        {
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
        }
        else if (index < 0)
        {
            list.Add(item);
        }
        else
        {
            // With two components of one class, the one listed so far may just have gone back to the pool.
            list[index] = item;
        }
    }
}

/// <summary>Processes the entities that hold a component of exactly this class.</summary>
public abstract class ComponentSystem<TSelf, T1> : ComponentSystem<TSelf>
    where TSelf : ComponentSystem<TSelf, T1>, new()
    where T1 : class, IComponent
{
    public List<T1> Components { get; } = [];

    public override void InjectEntity(Entity entity)
    {
        T1? c = entity.GetComponent<T1>();
        int index = Entities.IndexOf(entity);
        Place(Entities, index, c is null ? null : entity);
        Place(Components, index, c);
    }

    protected abstract void OnUpdate(int index, Entity entity, T1 c);

    private protected sealed override void Step(int index) => OnUpdate(index, Entities[index], Components[index]);
}

/// <summary>Processes the entities that hold components of exactly these two classes.</summary>
public abstract class ComponentSystem<TSelf, T1, T2> : ComponentSystem<TSelf>
    where TSelf : ComponentSystem<TSelf, T1, T2>, new()
    where T1 : class, IComponent
    where T2 : class, IComponent
{
    public List<T1> Components1 { get; } = [];

    public List<T2> Components2 { get; } = [];

    public override void InjectEntity(Entity entity)
    {
        (T1? c1, T2? c2) = entity.GetComponent<T1>() is { } first && entity.GetComponent<T2>() is { } second
            ? (first, second)
            : default;
        int index = Entities.IndexOf(entity);
        Place(Entities, index, c1 is null ? null : entity);
        Place(Components1, index, c1);
        Place(Components2, index, c2);
    }

    protected abstract void OnUpdate(int index, Entity entity, T1 c1, T2 c2);

    private protected sealed override void Step(int index) =>
        OnUpdate(index, Entities[index], Components1[index], Components2[index]);
}

/// <summary>Processes the entities that hold components of exactly these three classes.</summary>
public abstract class ComponentSystem<TSelf, T1, T2, T3> : ComponentSystem<TSelf>
    where TSelf : ComponentSystem<TSelf, T1, T2, T3>, new()
    where T1 : class, IComponent
    where T2 : class, IComponent
    where T3 : class, IComponent
{
    public List<T1> Components1 { get; } = [];

    public List<T2> Components2 { get; } = [];

    public List<T3> Components3 { get; } = [];

    public override void InjectEntity(Entity entity)
    {
        (T1? c1, T2? c2, T3? c3) = entity.GetComponent<T1>() is { } first
            && entity.GetComponent<T2>() is { } second
            && entity.GetComponent<T3>() is { } third
                ? (first, second, third)
                : default;
        int index = Entities.IndexOf(entity);
        Place(Entities, index, c1 is null ? null : entity);
        Place(Components1, index, c1);
        Place(Components2, index, c2);
        Place(Components3, index, c3);
    }

    protected abstract void OnUpdate(int index, Entity entity, T1 c1, T2 c2, T3 c3);

    private protected sealed override void Step(int index) =>
        OnUpdate(index, Entities[index], Components1[index], Components2[index], Components3[index]);
}
