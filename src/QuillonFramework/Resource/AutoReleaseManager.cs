namespace QuillonFramework;

/// <summary>Ties each loaded asset to the object that shows it, and gives it back when that holder is destroyed.</summary>
public sealed class AutoReleaseManager : SingletonBehaviour<AutoReleaseManager>
{
    private readonly Dictionary<EngineObject, EngineObject> m_AutoReleaseObjects = [];

    /// <summary>Takes over the release of one load of the asset. What the holder had before is released now.</summary>
    public void RegistAutoRelease(EngineObject obj, EngineObject asset)
    {
        if (m_AutoReleaseObjects.TryGetValue(obj, out EngineObject? earlier))
        {
            ResourceManager.Instance.ReleaseAsset(earlier);
        }

        m_AutoReleaseObjects[obj] = asset;
    }

    /// <summary>Loads a template and spawns an instance from its pool; the callback gets null if it does not load.</summary>
    public void LoadGameObjectAsync(string assetPath, Action<GameObject?, object?>? callback, object? userdata = null) =>
        Load(assetPath, null, Vector3.Zero, Quaternion.Identity, callback, userdata);

    /// <summary>The callback also gets null if the parent has been destroyed meanwhile.</summary>
    public void LoadGameObjectAsync(
        string assetPath, Transform? parent, Action<GameObject?, object?>? callback, object? userdata = null) =>
        Load(assetPath, parent, Vector3.Zero, Quaternion.Identity, callback, userdata);

    public void LoadGameObjectAsync(
        string assetPath, Vector3 position, Quaternion rotation, Action<GameObject?, object?>? callback,
        object? userdata = null) =>
        Load(assetPath, null, position, rotation, callback, userdata);

    protected override void OnInitialized()
    {
        base.OnInitialized();
        updateMode = UpdateMode.LATE_UPDATE;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A dictionary allows removals while it is walked.
        foreach ((EngineObject holder, EngineObject asset) in m_AutoReleaseObjects)
        {
            if (holder.IsDestroyed)
            {
                m_AutoReleaseObjects.Remove(holder);
                ResourceManager.Instance.ReleaseAsset(asset);
            }
        }
    }

    protected override void OnDelete()
    {
        m_AutoReleaseObjects.Clear();
        base.OnDelete();
    }

    private void Load(
        string assetPath, Transform? parent, Vector3 position, Quaternion rotation, Action<GameObject?, object?>? callback,
        object? userdata) => ResourceManager.Instance.LoadAssetAsync<GameObject>(assetPath, (template, _) =>
        {
            GameObject? instance = null;
            if (template is not null && parent is { IsDestroyed: true })
            {
                ResourceManager.Instance.ReleaseAsset(template);
            }
            else if (template is not null)
            {
                template.CreatePool();
                instance = template.Spawn(parent, position, rotation);
                RegistAutoRelease(instance, template);
            }

            callback?.Invoke(instance, userdata);
        });
}
