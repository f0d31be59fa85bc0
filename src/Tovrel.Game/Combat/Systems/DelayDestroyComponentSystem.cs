namespace Game;

/// <summary>Ends its entity after the seconds given as userdata, together with all others that fall due in that frame.</summary>
public sealed class DelayDestroyComponent : BaseComponent
{
    public float delay;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        delay = userdata as float? ?? 0;
    }
}

public sealed class DelayDestroyComponentSystem : ComponentSystem<DelayDestroyComponentSystem, DelayDestroyComponent>
{
    private readonly List<EntityRef> list = [];

    protected override void OnUpdate(int index, Entity entity, DelayDestroyComponent life)
    {
        life.delay -= Time.Delta;
        if (life.delay <= 0)
        {
            list.Add(entity);
        }
    }

    protected override void PostUpdate(float delta)
    {
        list.ForEach(static due => due.Entity?.Destroy());
        list.Clear();
    }
}
