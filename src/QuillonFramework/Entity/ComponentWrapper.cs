namespace QuillonFramework;

/// <summary>Lets an object that is placed in a scene take part as an entity with a component of this class.</summary>
public class ComponentWrapper<T> : Behaviour
    where T : BaseComponent, new()
{
    private bool started;

    /// <summary>The entity's component, from the object's first frame on.</summary>
    public T? self { get; private set; }

    protected override void OnFirstFrame()
    {
        self = Entity.Create(GameObject).GetOrAddComponent<T>();
        started = true;
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            OnFirstFrame();
        }
    }

    protected override void OnDisabled() => started = false;
}
