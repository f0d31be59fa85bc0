namespace QuillonFramework;

public sealed partial class Entity
{
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 localScale;

    /// <summary>The name of the scene object that was bound last.</summary>
    public string name { get; private set; } = "";

    public GameObject? gameObject { get; private set; }

    public Transform? transform => gameObject?.Transform;

    /// <summary>In the world. Like the rest of the pose, it is kept for the scene object while that loads.</summary>
    public Vector3 Position
    {
        get => transform?.Position ?? position;
        set
        {
            position = value;
            transform?.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => transform?.Rotation ?? rotation;
        set
        {
            rotation = value;
            transform?.Rotation = value;
        }
    }

    public Vector3 LocalScale
    {
        get => transform?.LocalScale ?? localScale;
        set
        {
            localScale = value;
            transform?.LocalScale = value;
        }
    }

    /// <summary>Loads and binds a scene object. The callback runs only if that worked and the entity still lives.</summary>
    /// <param name="failed">Runs instead when the template cannot be loaded.</param>
    public void LoadGameObject(
        string assetPath, Transform? parent = null, Action<Entity, object?>? callback = null, object? userdata = null,
        Action<Entity>? failed = null)
    {
        ulong askedBy = GUID;
        AutoReleaseManager.Instance.LoadGameObjectAsync(assetPath, parent, (instance, _) =>
        {
            // Meanwhile this object may have been destroyed, and even handed out again as another entity.
            if (!IsAlive || GUID != askedBy || parent is { IsDestroyed: true })
            {
                instance.Recycle();
            }
            else if (instance is null)
            {
                Log.Error($"LoadGameObject error: {assetPath}");
                failed?.Invoke(this);
            }
            else
            {
                OnGameObjectLoaded(instance);
                callback?.Invoke(this, userdata);
            }
        });
    }

    /// <summary>Binds a scene object and gives it the entity's pose.</summary>
    public void OnGameObjectLoaded(GameObject? go)
    {
        if (go is null)
        {
            return;
        }

        gameObject = go;
        name = go.Name.Replace(GameObjectPool.SpawnSuffix, "");
        (Position, Rotation, LocalScale) = (position, rotation, localScale);
        EntityManager.Instance.GameObjectEntities[go] = this;
    }
}
