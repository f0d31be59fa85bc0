namespace Game;

/// <summary>Carries units along the direction that they have been given, while the fight runs.</summary>
public sealed class MoveSystem : ComponentSystem<MoveSystem, MovementComponent, SpeedComponent>
{
    protected override void OnInitialized()
    {
        base.OnInitialized();
        updateMode = UpdateMode.FIXED_UPDATE;
    }

    protected override void OnUpdate(int index, Entity entity, MovementComponent movement, SpeedComponent speed)
    {
        if (movement.moveDirection != Vector3.Zero && BattleProxy.IsFighting)
        {
            entity.Position += speed.speed * Time.Delta * movement.moveDirection;
        }
    }
}
