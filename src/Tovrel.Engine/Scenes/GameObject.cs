namespace Tovrel.Engine.Scenes;

/// <summary>A node of a scene: a name, a transform and components.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string CloneSuffix = "(Clone)";

    /// <summary>Makes an active root object in the active scene.</summary>
    public GameObject(string name)
        : this(name, new Transform()) => SceneManager.ActiveScene.Add(this);

    private GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        components = [transform];
    }

    public Transform Transform { get; }

    /// <summary>The transform of a UI object, or null.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>An index from <see cref="Layers"/>; cameras and raycasts filter by it.</summary>
    public int Layer { get; set; }

    /// <summary>The scene of its root; null for a template, which belongs to none and never runs.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootOf;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>It and all its ancestors are active, and it stands in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public override bool IsDoomed => base.IsDoomed || Transform.Parent is { GameObject.IsDoomed: true };

    internal Scene? RootOf { get; set; }

    /// <summary>Makes an object in no scene. Nothing on it runs until it gets a parent in a scene or is added to one.</summary>
    public static GameObject CreateDetached(string name, bool ui = false) =>
        new(name, ui ? new RectTransform() : new Transform());

    /// <summary>Makes a child; under a UI object it is a UI object too.</summary>
    public GameObject AddChild(string name)
    {
        GameObject child = CreateDetached(name, ui: Transform is RectTransform);
        child.Layer = Layer;
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Copies the object with its children and components, under a parent or into the active scene.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject copy = Cloner.Copy(this);
        copy.Name += CloneSuffix;
        if (parent is null)
        {
            SceneManager.ActiveScene.Add(copy);
        }
        else
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }

        return copy;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            RefreshActive();
            Transform.Parent?.GameObject.Notify(BehaviourCallbacks.ChildrenChanged);
        }
    }

    /// <summary>Makes it a root that outlives every scene.</summary>
    public void KeepAcrossScenes() => SceneManager.Persistent.Add(this);

    internal void RefreshActive()
    {
        if (ActiveInHierarchy != ShouldBeActive)
        {
            // The whole subtree has its new state before the first callback can look at it.
            SpreadActive();
            SyncBehaviours();
        }
    }

    private bool ShouldBeActive =>
        ActiveSelf && !IsBeingDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? RootOf is { IsActivated: true });

    private void SpreadActive()
    {
        ActiveInHierarchy = ShouldBeActive;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject is { ActiveSelf: true } child)
            {
                child.SpreadActive();
            }
        }
    }

    private void SyncBehaviours()
    {
        for (int i = 0; i < components.Count; i++)
        {
            (components[i] as Behaviour)?.Sync();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject is { ActiveSelf: true } child)
            {
                child.SyncBehaviours();
            }
        }
    }

    private protected override void TearDown()
    {
        RefreshActive();
        foreach (Component component in components.ToArray())
        {
            if (component != Transform)
            {
                component.DestroyNow();
            }
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            child.GameObject.DestroyNow();
        }

        Transform.Detach();
        Transform.DestroyNow();
    }
}
