namespace Game;

/// <summary>
/// Owns everything that a fight starts and that outlives a frame: skills, projectiles, their loads, and timers. Ending the scope
/// ends them all, so none of them has to ask whether its fight is still on.
/// </summary>
public sealed class FightScope
{
    private readonly List<EntityRef> entities = [];
    private readonly List<TimerTask> timers = [];

    /// <summary>An entity that lasts no longer than the fight. What it is loading when it ends never arrives.</summary>
    public Entity Spawn()
    {
        entities.RemoveAll(static owned => owned.Entity is null);
        var entity = Entity.Create();
        entities.Add(entity);
        return entity;
    }

    /// <summary>Acts on a unit after a while, unless the unit is gone or the fight has been cleared away by then.</summary>
    public void After(float seconds, EntityRef unit, Action<Entity> action)
    {
        timers.RemoveAll(static timer => timer.IsStopped);
        timers.Add(TimerManager.Instance.AddOneShotTask(seconds, () =>
        {
            if (unit.Entity is { } entity)
            {
                action(entity);
            }
        }));
    }

    public void End()
    {
        timers.ForEach(static timer => timer.Stop());
        timers.Clear();
        entities.ForEach(static owned => owned.Entity?.Destroy());
        entities.Clear();
    }
}
