/*
 * Counts the timer down and destroys the entity once it is below zero; userdata that is not a
 * float counts as 0, so the entity goes as soon as any time passes.
 */
namespace Game;

/// <summary>Ends its entity after the seconds given as userdata.</summary>
public sealed class AutoDestroyComponent : BaseComponent
{
    public float Timer;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        Timer = userdata as float? ?? 0;
    }
}

public sealed class AutoDestroySystem : ComponentSystem<AutoDestroySystem, AutoDestroyComponent>
{
    protected override void OnUpdate(int index, Entity entity, AutoDestroyComponent life)
    {
        life.Timer -= Time.Delta;
        if (life.Timer < 0)
        {
            entity.Destroy();
        }
    }
}
