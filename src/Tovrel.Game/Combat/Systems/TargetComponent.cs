namespace Game;

/// <summary>What a unit attacks, a skill or projectile aims at, or an effect follows.</summary>
public sealed class TargetComponent : BaseComponent
{
    private EntityRef held;

    /// <summary>Turns null when that entity is destroyed.</summary>
    public Entity? target
    {
        get => held.Entity;
        set => held = value;
    }

    public override void OnDetach(Entity entity)
    {
        target = null;
        base.OnDetach(entity);
    }
}
