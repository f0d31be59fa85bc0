namespace Tovrel.Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => RootList;

    internal List<GameObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, keeping its local placement.</summary>
    public void Add(GameObject root) => root.Transform.Move(null, this);

    public GameObject? FindRoot(string rootName) => RootList.Find(root => root.Name == rootName);
}
