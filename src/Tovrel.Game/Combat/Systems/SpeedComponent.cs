namespace Game;

public sealed class SpeedComponent : BaseComponent
{
    /// <summary>World units a second; a float given as userdata sets it.</summary>
    public float speed;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        speed = userdata as float? ?? 0;
    }
}
