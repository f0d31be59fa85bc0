namespace QuillonFramework;

/// <summary>An entity's velocity, taken from the userdata when that is a vector.</summary>
public sealed class Velocity : BaseComponent
{
    public Vector3 Value { get; set; }

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        if (userdata is Vector3 value)
        {
            Value = value;
        }
    }
}

/// <summary>Gives an object that is placed in a scene a <see cref="Velocity"/>.</summary>
public sealed class VelocityComponent : ComponentWrapper<Velocity>
{
    [Data]
    public Vector3 Value { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        self!.Value = Value;
    }
}
