namespace QuillonFramework;

/// <summary>Recycles copies of templates. An instance keeps the state that its last user left on it.</summary>
public sealed partial class GameObjectPool : SingletonBehaviour<GameObjectPool>
{
    public const string SpawnSuffix = "(Spawn)";

    [Data]
    public StartupPoolMode startupPoolMode = StartupPoolMode.CallManually;

    [Data]
    public StartupPool[] startupPools = [];

    // Template to its idle instances, oldest first; instance to its template; idle instance to when it became idle.
    private readonly Dictionary<GameObject, List<GameObject>> pooledObjects = [];
    private readonly Dictionary<GameObject, GameObject> spawnedObjects = [];
    private readonly Dictionary<GameObject, double> pooledTimeStamps = [];
    private bool startupPoolsCreated;

    /// <summary>Gives the template a pool, unless it has one.</summary>
    public static void CreatePool(GameObject? template, int initialPoolSize)
    {
        if (template is not null)
        {
            Instance.AddPool(template, initialPoolSize);
        }
    }

    public static void CreateStartupPools() => Instance.AddStartupPools();

    /// <summary>An active instance at a place local to the parent. A template without a pool yields a plain copy.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        GameObject instance = Instance.Take(template, parent);
        (instance.Transform.LocalPosition, instance.Transform.LocalRotation) = (position, rotation);
        instance.SetActive(true);
        return instance;
    }

    public static GameObject Spawn(GameObject template, Transform? parent = null, Vector3 position = default) =>
        Spawn(template, parent, position, Quaternion.Identity);

    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation) =>
        Spawn(template, null, position, rotation);

    public static GameObject Spawn(GameObject template, Vector3 position) => Spawn(template, null, position);

    /// <summary>
    /// Takes a spawned instance back. Anything else, such as one recycled already, is destroyed with a warning.
    /// </summary>
    public static void Recycle(GameObject? instance)
    {
        if (instance is not null && !Runtime.IsQuitting)
        {
            Instance?.TakeBack(instance);
        }
    }

    public static void RecycleAll(GameObject template)
    {
        if (Existing is not null)
        {
            GetSpawned(template).ForEach(Recycle);
        }
    }

    /// <summary>Removes the template's pool and destroys its idle instances.</summary>
    public static void DestroyPooled(GameObject template)
    {
        if (Existing is { } pool && pool.pooledObjects.Remove(template, out List<GameObject>? idle))
        {
            idle.ForEach(instance => instance.Destroy());
        }
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (startupPoolMode == StartupPoolMode.Awake)
        {
            AddStartupPools();
        }
    }

    protected override void OnFirstFrame()
    {
        if (startupPoolMode == StartupPoolMode.Start)
        {
            AddStartupPools();
        }

        TimerManager.Instance.AddRealtimeRepeatTask(ExpiredTime, 1, 0, CheckExpiry);
    }

    private static GameObject Copy(GameObject template, Transform? parent)
    {
        GameObject copy = template.Instantiate(parent);
        copy.Name = template.Name + SpawnSuffix;
        return copy;
    }

    private void AddStartupPools()
    {
        if (startupPoolsCreated)
        {
            return;
        }

        startupPoolsCreated = true;
        foreach (StartupPool pool in startupPools)
        {
            if (pool.prefab is not null)
            {
                AddPool(pool.prefab, pool.size);
            }
        }
    }

    private void AddPool(GameObject template, int size)
    {
        if (pooledObjects.ContainsKey(template))
        {
            return;
        }

        List<GameObject> idle = pooledObjects[template] = [];
        if (size > 0)
        {
            // Copies of an inactive template are born inactive, so nothing on them runs before they are spawned.
            bool wasActive = template.ActiveSelf;
            template.SetActive(false);
            while (idle.Count < size)
            {
                Park(Copy(template, Transform), idle);
            }

            template.SetActive(wasActive);
        }
    }

    private GameObject Take(GameObject template, Transform? parent)
    {
        if (!pooledObjects.TryGetValue(template, out List<GameObject>? idle))
        {
            return template.Instantiate(parent);
        }

        GameObject instance = Unpark(idle, parent) ?? Copy(template, parent);
        spawnedObjects[instance] = template;
        return instance;
    }

    private void TakeBack(GameObject instance)
    {
        bool tracked = spawnedObjects.Remove(instance, out GameObject? template);
        if (instance.IsDestroyed)
        {
            return;
        }

        if (tracked && pooledObjects.TryGetValue(template!, out List<GameObject>? idle))
        {
            Park(instance, idle);
            return;
        }

        Log.Warning($"{instance} has been recycled or not in pooled, it will be destroyed");
        instance.Destroy();
    }

    private void Park(GameObject instance, List<GameObject> idle)
    {
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, keepWorldPose: false);
        idle.Add(instance);
        pooledTimeStamps[instance] = Time.RealTime;
    }

    private GameObject? Unpark(List<GameObject> idle, Transform? parent)
    {
        while (idle.Count > 0)
        {
            GameObject instance = idle[0];
            idle.RemoveAt(0);
            pooledTimeStamps.Remove(instance);
            if (instance.IsDoomed)
            {
                continue;
            }

            if (parent is null)
            {
                SceneManager.ActiveScene.Add(instance);
            }
            else
            {
                instance.Transform.SetParent(parent, keepWorldPose: false);
            }

            return instance;
        }

        return null;
    }
}
