namespace Tovrel.Engine.Scenes;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
                Parent.GameObject.Notify(BehaviourCallbacks.ChildrenChanged);
            }
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of names joined by slashes, active or not; itself for an empty path.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Transform child in children)
        {
            if (first.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>It is the given transform or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public IEnumerable<Transform> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Makes it the last child of a parent; with none, a root of the scene that it is in.</summary>
    /// <param name="keepWorldPose">True: it stays where it is in the world. False: it keeps its local placement.</param>
    public void SetParent(Transform? parent, bool keepWorldPose)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent.IsWithin(this) || parent.IsDestroyed || IsDestroyed))
        {
            throw new InvalidOperationException($"\"{Path}\" cannot be put under \"{parent.Path}\".");
        }

        if (!keepWorldPose)
        {
            Move(parent, parent is null ? GameObject.Scene : null);
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Move(parent, parent is null ? GameObject.Scene : null);
        (Position, Rotation) = (position, rotation);
        Vector3 parentScale = parent?.WorldScale ?? Vector3.One;
        if (parentScale.X * parentScale.Y * parentScale.Z != 0)
        {
            LocalScale = scale / parentScale;
        }
    }

    /// <summary>Hangs it under a parent, or among the roots of a scene.</summary>
    internal void Move(Transform? parent, Scene? rootOf)
    {
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        GameObject.RootOf = rootOf;
        rootOf?.RootList.Add(GameObject);
        Invalidate();
        (this as RectTransform)?.RefreshSize();
        bool wasActive = GameObject.ActiveInHierarchy;
        GameObject.RefreshActive();
        if (wasActive)
        {
            NotifyParentChanged();
        }

        parent?.GameObject.Notify(BehaviourCallbacks.ChildrenChanged);
    }

    internal void Detach()
    {
        Transform? former = Parent;
        former?.children.Remove(this);
        GameObject.RootOf?.RootList.Remove(GameObject);
        (Parent, GameObject.RootOf) = (null, null);
        former?.GameObject.Notify(BehaviourCallbacks.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        if (GameObject.ActiveInHierarchy)
        {
            GameObject.Notify(BehaviourCallbacks.ParentChanged);
            for (int i = 0; i < children.Count; i++)
            {
                children[i].NotifyParentChanged();
            }
        }
    }
}
