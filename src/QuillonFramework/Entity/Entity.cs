namespace QuillonFramework;

/// <summary>
/// A thing in the battle: an identity, a pose, components and perhaps a scene object. Entities are pooled, so whoever keeps one
/// across frames keeps its <see cref="GUID"/> too; the object alone may have become another entity.
/// </summary>
public sealed partial class Entity
{
    private const ulong FirstGuid = 1_000_000;

    private static ulong GUID_COUNT = FirstGuid;

    static Entity() => Runtime.Starting += () => GUID_COUNT = FirstGuid;

    /// <summary>Unique to each creation; 0 once destroyed.</summary>
    public ulong GUID { get; set; }

    /// <summary>A key of the creator's choice.</summary>
    public string? UUID { get; set; }

    public bool IsAlive { get; set; }

    public static Entity Create(string? uuid = null)
    {
        Entity entity = ReferencePool.Instance.SpawnInstance<Entity>();
        entity.GUID = GUID_COUNT++;
        entity.UUID = string.IsNullOrEmpty(uuid) ? entity.UUID : uuid;
        entity.IsAlive = true;
        (entity.position, entity.rotation, entity.localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        EntityManager.Instance.Entities[entity.GUID] = entity;
        return entity;
    }

    /// <summary>The entity of a scene object; a new one if it has none.</summary>
    public static Entity Create(GameObject go)
    {
        if (!EntityManager.Instance.TryGetEntity(go, out Entity? entity))
        {
            entity = Create();
            Transform pose = go.Transform;
            (entity.position, entity.rotation, entity.localScale) = (pose.Position, pose.Rotation, pose.LocalScale);
            entity.OnGameObjectLoaded(go);
        }

        return entity;
    }

    /// <summary>Ends the entity at once. Its scene object stays for <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        DestroyComponents();
        if (EntityManager.Existing is { } manager)
        {
            if (gameObject is not null)
            {
                manager.GameObjectEntities.Remove(gameObject);
                RecycleObject(gameObject, delay);
            }

            manager.Entities.Remove(GUID);
        }

        (GUID, UUID, gameObject) = (0, "", null);
        ReferencePool.Existing?.RecycleInstance(this);
    }

    private static void RecycleObject(GameObject go, float delay)
    {
        if (delay > 0 && !Runtime.IsQuitting)
        {
            TimerManager.Instance.AddOneShotTask(delay, go.Recycle);
        }
        else
        {
            go.Recycle();
        }
    }
}
