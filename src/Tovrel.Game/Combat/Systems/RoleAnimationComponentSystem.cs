namespace Game;

/// <summary>Plays the valid units' animations, once all other systems have asked for theirs. The dead keep their last.</summary>
public sealed class RoleAnimationComponentSystem : ComponentSystem<RoleAnimationComponentSystem, RoleAnimationComponent>
{
    protected override void OnInitialized()
    {
        base.OnInitialized();
        updateMode = UpdateMode.LATE_UPDATE;
    }

    protected override void OnUpdate(int index, Entity entity, RoleAnimationComponent animation)
    {
        if (BattleProxy.Instance.NpcIsVaild(entity.GUID))
        {
            animation.Advance();
        }
    }
}
