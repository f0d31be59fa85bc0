/*
 * Holds the direction MoveSystem carries a unit along; attaching zeroes it, so units start still.
 */
namespace Game;

public sealed class MovementComponent : BaseComponent
{
    /// <summary>Of length one, or zero.</summary>
    public Vector3 moveDirection;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        moveDirection = Vector3.Zero;
    }
}
