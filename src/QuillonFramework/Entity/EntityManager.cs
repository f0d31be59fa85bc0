/*
 * Indexes entities by GUID and by scene object for lookup and search. Entity itself fills both
 * tables when it is created or bound to an object, and takes itself out when destroyed.
 */
using System.Diagnostics.CodeAnalysis;

namespace QuillonFramework;

/// <summary>The live entities, by identity and by scene object.</summary>
public sealed class EntityManager : SingletonBehaviour<EntityManager>
{
    public Dictionary<ulong, Entity> Entities { get; } = [];

    public Dictionary<GameObject, Entity> GameObjectEntities { get; } = [];

    public Entity? Find(ulong guid) => Entities.GetValueOrDefault(guid);

    public bool TryGetEntity(GameObject go, [NotNullWhen(true)] out Entity? entity) =>
        GameObjectEntities.TryGetValue(go, out entity);

    public List<ulong> FindGuid(Func<Entity, bool> selector) => FindEntity(selector).ConvertAll(entity => entity.GUID);

    /// <summary>
    /// The matches are copied into a new list, so a caller can destroy them while looping over it.
    /// </summary>
    public List<Entity> FindEntity(Func<Entity, bool> selector) => [.. Entities.Values.Where(selector)];

    /// <summary>
    /// A GUID that is not listed is ignored.
    /// </summary>
    public void Destroy(ulong guid) => Find(guid)?.Destroy();

    protected override void OnDelete()
    {
        Entities.Clear();
        GameObjectEntities.Clear();
        base.OnDelete();
    }
}
