using System.Text.Json;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace QuillonFramework;

/// <summary>Owns every window from the request to open it until it is closed.</summary>
public sealed partial class UIManager : SingletonBehaviour<UIManager>
{
    private readonly OrderedDictionary<UILayer, List<UIWindow>> m_ActiveWindows = [];
    private readonly Dictionary<string, UIWindow> m_SingleWindows = [];

    /// <summary>The camera of the screen windows below the top layer.</summary>
    public Camera UICamera { get; private set; } = null!;

    public EventSystem? EventSystem { get; private set; }

    /// <summary>The windows that are loading or open, layer by layer.</summary>
    public IEnumerable<UIWindow> Windows => m_ActiveWindows.Values.SelectMany(layer => layer);

    /// <summary>Returns the window while it is still loading; null if its class cannot be created.</summary>
    public UIWindow? OpenWindow(UIWindowParams p, object? userdata = null) => OpenWindow(p, null, userdata);

    /// <summary>For a single window that is loading or open already, the callback and the userdata are dropped.</summary>
    public UIWindow? OpenWindow(UIWindowParams p, Action? opened, object? userdata)
    {
        bool single = p.windowMode != WindowMode.Multiple;
        if (single && m_SingleWindows.TryGetValue(p.name, out UIWindow? existing))
        {
            existing.config = p;
            return existing;
        }

        if ((string.IsNullOrEmpty(p.windowClass) ? new UIWindow() : AssemblyActivator.CreateInstance(p.windowClass))
            is not UIWindow window)
        {
            return null;
        }

        if (single)
        {
            m_SingleWindows[p.name] = window;
        }

        (window.config, window.IsLoading) = (p, true);
        m_ActiveWindows.TryAdd(p.layer, []);
        m_ActiveWindows[p.layer].Add(window);
        AutoReleaseManager.Instance.LoadGameObjectAsync(
            p.prefabPath, Transform, (go, _) => OnLoaded(window, go, opened, userdata));
        return window;
    }

    /// <summary>Opens the window that a <see cref="UIWindowParams"/> written as JSON describes. Bad text is logged.</summary>
    public UIWindow? OpenWindow(string json, object? userdata = null)
    {
        try
        {
            var p = JsonSerializer.Deserialize<UIWindowParams>(json);
            return p is { name: not null, prefabPath: not null }
                ? OpenWindow(p, userdata)
                : throw new JsonException($"A window needs a name and a prefabPath: {json}");
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return null;
        }
    }

    /// <summary>The first window of that name, whether loading or open.</summary>
    public UIWindow? GetWindow(string name)
    {
        foreach ((_, List<UIWindow> layer) in m_ActiveWindows)
        {
            if (FirstNamed(name, layer) is { } window)
            {
                return window;
            }
        }

        return null;
    }

    /// <summary>Does nothing for a window that has been closed already.</summary>
    public void CloseWindow(UIWindow? window)
    {
        if (window is not null && Forget(window))
        {
            window.Close();
            UpdateCurrentFocusWindow();
        }
    }

    /// <summary>Closes the first window of that name in the record's layer, if there is one.</summary>
    public void CloseWindow(UIWindowParams p)
    {
        if (m_ActiveWindows.TryGetValue(p.layer, out List<UIWindow>? layer))
        {
            CloseWindow(FirstNamed(p.name, layer));
        }
    }

    public void CloseWindowByLayer(UILayer layer)
    {
        CloseLayers(other => other == layer);
        UpdateCurrentFocusWindow();
    }

    public void CloseWindowExceptLayer(UILayer layer)
    {
        CloseLayers(other => other != layer);
        UpdateCurrentFocusWindow();
    }

    public void CloseAllWindows()
    {
        CloseLayers(_ => true);
        m_UIStack.Clear();
        CurrentFocusWindow = null;
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        EventSystem = EventSystem.Current;
        GameObject holder = GameObject.CreateDetached("UI Camera");
        UICamera = holder.AddComponent<Camera>();
        (UICamera.Background, UICamera.CullingMask, UICamera.Depth) = (Color.Clear, 1 << Layers.UI, 1);
        holder.Transform.SetParent(Transform, keepWorldPose: false);
    }

    private static UIWindow? FirstNamed(string name, List<UIWindow> layer)
    {
        foreach (UIWindow window in layer)
        {
            if (window.config.name == name)
            {
                return window;
            }
        }

        return null;
    }

    private void OnLoaded(UIWindow window, GameObject? go, Action? opened, object? userdata)
    {
        if (go is null)
        {
            Log.Error(
                $"The window \"{window.config.name}\" cannot open: its template \"{window.config.prefabPath}\" did not load.");
            window.IsLoading = false;
            Forget(window);
            return;
        }

        window.Open(go, userdata);
        opened?.Invoke();
    }

    // A closing window may open and close others, so this walks a copy and leaves the newcomers alone.
    private void CloseLayers(Func<UILayer, bool> chosen)
    {
        foreach (UIWindow window in m_ActiveWindows.Where(layer => chosen(layer.Key)).SelectMany(layer => layer.Value).ToList())
        {
            if (Forget(window))
            {
                window.Close();
            }
        }
    }

    /// <summary>Takes the window off the lists; false if it was not on them.</summary>
    private bool Forget(UIWindow window)
    {
        if (m_SingleWindows.GetValueOrDefault(window.config.name) == window)
        {
            m_SingleWindows.Remove(window.config.name);
        }

        return m_ActiveWindows.Values.Any(layer => layer.Remove(window));
    }
}
