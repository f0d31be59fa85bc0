namespace Tovrel.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Every other scene is unloaded first.</summary>
    Single,
    Additive,
}

/// <summary>The loaded scenes.</summary>
public static class SceneManager
{
    private static readonly List<Scene> Loaded = [];
    private static Scene? active;

    static SceneManager() => Runtime.Starting += () =>
    {
        Loaded.Clear();
        active = null;
        Persistent = new Scene(nameof(Persistent));
        SceneLoaded = SceneUnloaded = null;
    };

    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Holds the objects that outlive every scene.</summary>
    public static Scene Persistent { get; private set; } = new(nameof(Persistent));

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where new root objects go. When it is unloaded, the oldest running scene takes over.</summary>
    public static Scene ActiveScene
    {
        get => active is { IsLoaded: true } ? active : Loaded.Find(static scene => scene.IsActivated) ?? Persistent;
        set => active = value;
    }

    /// <summary>Loads a scene whose roots are copies of the children of <paramref name="template"/>.</summary>
    public static Scene Load(string name, GameObject template, LoadSceneMode mode, bool activate = true)
    {
        var scene = new Scene(name, mode) { IsActivated = false };
        Loaded.Add(scene);
        GameObject copy = Cloner.Copy(template);
        foreach (Transform root in copy.Transform.Children.ToArray())
        {
            scene.Add(root.GameObject);
        }

        if (activate)
        {
            scene.Activate();
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void Unload(Scene scene)
    {
        if (Loaded.Remove(scene))
        {
            scene.IsLoaded = false;
            DestroyRoots(scene);
            SceneUnloaded?.Invoke(scene);
        }
    }

    /// <summary>The first active object of that name in any scene. It walks everything: not for per-frame code.</summary>
    public static GameObject? Find(string name) => ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The components of that class on all active objects. It walks everything: not for per-frame code.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. ActiveObjects().SelectMany(candidate => candidate.Components.OfType<T>())];

    internal static void DestroyAll()
    {
        while (Loaded.Count > 0)
        {
            Unload(Loaded[^1]);
        }

        DestroyRoots(Persistent);
        EngineObject.FinishDestruction();
    }

    private static void DestroyRoots(Scene scene)
    {
        while (scene.RootList.Count > 0)
        {
            scene.RootList[0].DestroyNow();
        }
    }

    private static IEnumerable<GameObject> ActiveObjects() => Loaded.Append(Persistent)
        .SelectMany(scene => scene.Roots)
        .SelectMany(root => root.Transform.SelfAndDescendants())
        .Select(node => node.GameObject)
        .Where(candidate => candidate.ActiveInHierarchy);
}
