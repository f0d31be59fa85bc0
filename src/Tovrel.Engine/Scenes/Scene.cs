namespace Tovrel.Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name, LoadSceneMode mode = LoadSceneMode.Additive)
{
    public string Name => name;

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>False while it waits for <see cref="Activate"/>: nothing in it runs or shows.</summary>
    public bool IsActivated { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => RootList;

    internal List<GameObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, keeping its local placement.</summary>
    public void Add(GameObject root) => root.Transform.Move(null, this);

    /// <summary>Lets a waiting scene run. Only now does one that was loaded in single mode unload the others.</summary>
    public void Activate()
    {
        if (IsActivated || !IsLoaded)
        {
            return;
        }

        while (mode == LoadSceneMode.Single && SceneManager.Scenes.LastOrDefault(other => other != this) is { } other)
        {
            SceneManager.Unload(other);
        }

        IsActivated = true;
        Array.ForEach([.. RootList], root => root.RefreshActive());
    }

    public GameObject? FindRoot(string rootName) => RootList.Find(root => root.Name == rootName);
}
