using QuillonFramework.Extensions;

namespace QuillonFramework;

/// <summary>
/// Drives one object of a window. That object is pooled, so <see cref="OnCreate"/> sets every widget state that it relies on.
/// </summary>
public partial class UIComponent : Updatable
{
    private readonly List<UIComponent> m_Components = [];

    /// <summary>The child components in the order added.</summary>
    public IReadOnlyList<UIComponent> components => m_Components;

    public UIComponent? holder { get; private set; }

    /// <summary>Null before <see cref="OnCreate"/> and after <see cref="OnDelete"/>, as are the two transforms.</summary>
    public GameObject gameObject { get; private set; } = null!;

    public Transform transform => gameObject?.Transform!;

    public RectTransform rectTransform => gameObject?.RectTransform!;

    public object? userdata { get; private set; }

    /// <summary>True from <see cref="OnCreate"/> to <see cref="OnDelete"/>.</summary>
    public bool IsCreated => gameObject is not null;

    public T AddComponent<T>(GameObject go, object? userdata = null)
        where T : UIComponent, new()
    {
        var component = new T();
        AddComponent(component, go, userdata);
        return component;
    }

    /// <summary>Adds a child component on the object at a path.</summary>
    public T AddComponent<T>(string path, object? userdata = null)
        where T : UIComponent, new() => AddComponent<T>(FindObject(path), userdata);

    public UIComponent AddComponent(Type type, GameObject go, object? userdata = null)
    {
        var component = (UIComponent)Activator.CreateInstance(type)!;
        AddComponent(component, go, userdata);
        return component;
    }

    public void AddComponent(UIComponent component, GameObject go, object? userdata = null)
    {
        m_Components.Add(component);
        component.holder = this;
        component.OnCreate(go, userdata);
    }

    /// <summary>Ends the component. Its object is left as it is.</summary>
    public void Destroy()
    {
        holder?.m_Components.Remove(this);
        if (IsCreated)
        {
            Delete();
        }
    }

    /// <summary>The descendant at a path. Throws, naming this window and the path, if the template lacks it.</summary>
    public Transform Find(string path) => transform.Require(path);

    /// <summary>
    /// The widget at a path, or on the object itself. Throws, naming this window and the path, if it is missing.
    /// </summary>
    public T Find<T>(string path = "")
        where T : class => transform.Require<T>(path);

    public GameObject FindObject(string path) => Find(path).GameObject;

    /// <summary>An override calls the base first.</summary>
    protected virtual void OnCreate(GameObject go, object? userdata) => (gameObject, this.userdata) = (go, userdata);

    /// <summary>An override calls the base last. That deletes the children, and drops the tick and all that it owns.</summary>
    protected virtual void OnDelete() => TearDown();

    private protected void Delete()
    {
        Log.Guard(OnDelete);

        // An override that threw has not reached the base.
        TearDown();
    }

    private void TearDown()
    {
        (gameObject, userdata) = (null!, null);
        while (m_Components.Count > 0)
        {
            UIComponent child = m_Components[0];
            m_Components.RemoveAt(0);
            child.Destroy();
        }

        holder = null;
        DropOwned();
        EnableUpdate(false);
    }
}
