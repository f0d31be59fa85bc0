namespace QuillonFramework;

/// <summary>The base of every service: one instance to a class, made on first use and never made a second time.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    public UpdateMode updateMode = UpdateMode.UPDATE;

    static SingletonBehaviour() => Runtime.Starting += () => (_instance, applicationIsQuitting) = (null, false);

    /// <summary>
    /// The service, found in a scene or created. Once it has been destroyed this warns and yields null, so code that can run
    /// during shutdown asks <see cref="Existing"/> instead.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }

            if (_instance is not null)
            {
                return _instance;
            }

            lock (_lock)
            {
                return _instance ??= FindInScenes() ?? Create();
            }
        }
    }

    /// <summary>The service while it is in use; asking never creates it.</summary>
    public static T? Existing => _instance;

    public static void DestroyInstance()
    {
        Instance?.GameObject.Destroy();
        _instance = null;
    }

    /// <summary>Runs in the phase that <see cref="updateMode"/> names.</summary>
    protected virtual void OnUpdate(float deltaTime) { }

    /// <summary>An override calls the base first, and must not read <see cref="Instance"/> of its own class.</summary>
    protected virtual void OnInitialized() =>
        Log.Info($"[Singleton] An instance of {typeof(T)} is needed in the scene, so '{Name}' "
            + "was created to survive scene changes.");

    /// <summary>An override calls the base last.</summary>
    protected virtual void OnDelete() => Log.Info($"[Singleton] An instance of {typeof(T)} begin to destroy.");

    protected sealed override void OnCreated() => OnInitialized();

    protected sealed override void OnFixedStep() => Tick(UpdateMode.FIXED_UPDATE);

    protected sealed override void OnFrame() => Tick(UpdateMode.UPDATE);

    protected sealed override void OnLateFrame() => Tick(UpdateMode.LATE_UPDATE);

    protected sealed override void OnDestroyed()
    {
        applicationIsQuitting = true;
        Log.Guard(OnDelete);
        _instance = null;
    }

    private static T? FindInScenes()
    {
        List<T> found = SceneManager.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
        }
        else if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Name}");
        }

        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var holder = new GameObject($"(Singleton) {typeof(T).FullName}");
        holder.KeepAcrossScenes();
        T service = holder.AddComponent<T>();
        if (service is not SingletonParent && !Runtime.IsQuitting)
        {
            holder.Transform.SetParent(SingletonParent.Instance?.Transform, keepWorldPose: false);
        }

        return service;
    }

    private void Tick(UpdateMode phase)
    {
        if (updateMode == phase)
        {
            OnUpdate(Time.Delta);
        }
    }
}
