namespace QuillonFramework;

/// <summary>
/// The way to keep an entity across frames or callbacks. Entities are pooled, so a plain reference may come to mean another one;
/// this one turns empty instead.
/// </summary>
public readonly struct EntityRef(Entity? entity)
{
    /// <summary>The identity that the entity had; 0 if there never was one.</summary>
    public ulong GUID { get; } = entity?.GUID ?? 0;

    /// <summary>Null once the entity has been destroyed.</summary>
    public Entity? Entity => entity is { IsAlive: true } && entity.GUID == GUID ? entity : null;

    public static implicit operator EntityRef(Entity? entity) => new(entity);
}
