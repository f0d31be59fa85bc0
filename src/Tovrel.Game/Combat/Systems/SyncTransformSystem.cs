/*
 * On each update, places the follower by its target's transform; without a target, it leaves the
 * follower untouched.
 */
namespace Game;

public sealed class SyncTransformSystem : ComponentSystem<SyncTransformSystem, SyncTransformComponent, TargetComponent>
{
    protected override void OnUpdate(int index, Entity entity, SyncTransformComponent follower, TargetComponent aim)
    {
        if (aim.target is { } target)
        {
            follower.Follow(target);
        }
    }
}
