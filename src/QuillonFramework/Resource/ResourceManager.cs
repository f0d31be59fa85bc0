using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;

namespace QuillonFramework;

/// <summary>
/// The one door to assets and scenes. Every successful load is balanced by exactly one release of what it returned; a failed
/// load hands null to its callback.
/// </summary>
public sealed class ResourceManager : SingletonBehaviour<ResourceManager>
{
    private const float LateBoundHoldingTime = 1;

    public IResourceProvider Provider { get; private set; } = null!;

    public IResourceUpdateProvider? Updater { get; private set; }

    public void Initialize(IResourceProvider p)
    {
        Provider = p;
        p.Initialize();
    }

    public void Initialize(IResourceProvider p, IResourceUpdateProvider updater)
    {
        Updater = updater;
        Initialize(p);
    }

    public void LoadAssetAsync<T>(string key, Action<T?, object?>? callback, object? userdata = null)
        where T : EngineObject => Provider.LoadAssetAsync(key, callback, userdata);

    /// <summary>Loads every asset that bears a label. The list is released as a whole.</summary>
    public void LoadAssetsAsync<T>(string key, Action<IList<T>?>? callbackAll, Action<T>? callbackEach = null)
        where T : EngineObject => Provider.LoadAssetsAsync(key, callbackAll, callbackEach);

    public void ReleaseAsset(EngineObject asset) => Provider.ReleaseAsset(asset);

    public void ReleaseAssets<T>(IList<T> assets)
        where T : EngineObject => Provider.ReleaseAssets(assets);

    /// <summary>Without <paramref name="activateOnLoad"/>, the scene waits for <see cref="Scene.Activate"/>.</summary>
    public void LoadSceneAsync(
        string key, Action<Scene?, object?>? callback, LoadSceneMode loadMode, bool activateOnLoad, object? userdata = null) =>
        Provider.LoadSceneAsync(key, callback, loadMode, activateOnLoad, userdata);

    public void UnloadSceneAsync(Scene scene, Action<string>? callback) => Provider.UnloadSceneAsync(scene, callback);

    /// <summary>Does nothing, and never calls back, for a scene that was not loaded here.</summary>
    public void UnloadSceneAsync(string key, Action<string>? callback) => Provider.UnloadSceneAsync(key, callback);

    /// <summary>Without an <see cref="Updater"/> this does nothing and never calls back.</summary>
    public void CheckForUpdates(string key, Action<string, long>? callback) => Updater?.CheckForUpdates(key, callback);

    /// <summary>Without an <see cref="Updater"/> this does nothing and never calls back.</summary>
    public void StartDownload(
        string key, Action<string, float>? percentComplete, Action<string>? downloadComplete, Action<string>? downloadFail,
        int retry = 0, int times = 0) =>
            Updater?.StartDownload(key, percentComplete, downloadComplete, downloadFail, retry, times);

    /// <summary>Holds the atlas for <paramref name="holdingTime"/> seconds of game time, or for good when that is 0.</summary>
    public void LoadSpriteAtlas(string atlasName, Action<SpriteAtlas>? callback, float holdingTime) =>
        LoadAssetAsync<SpriteAtlas>(atlasName, (atlas, _) =>
        {
            if (atlas is null)
            {
                return;
            }

            if (holdingTime > 0)
            {
                TimerManager.Instance.AddOneShotTask(holdingTime, () => ReleaseAsset(atlas));
            }

            callback?.Invoke(atlas);
        });

    protected override void OnInitialized()
    {
        base.OnInitialized();
        Catalogue.AtlasRequested += OnAtlasRequested;
        Catalogue.AtlasRegistered += OnAtlasRegistered;
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDelete()
    {
        Catalogue.AtlasRequested -= OnAtlasRequested;
        Catalogue.AtlasRegistered -= OnAtlasRegistered;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
        base.OnDelete();
    }

    private static void OnSceneLoaded(Scene scene) => Log.Info($"{scene.Name} Loaded");

    private static void OnSceneUnloaded(Scene scene) => Log.Info($"{scene.Name} Unloaded");

    private static void OnAtlasRegistered(SpriteAtlas atlas) => Log.Warning($"OnAtlasRegistered: {atlas.Name}");

    private void OnAtlasRequested(string atlasName, Action<SpriteAtlas> answer)
    {
        Log.Warning($"OnAtlasRequested: {atlasName}");
        LoadSpriteAtlas(atlasName, answer, LateBoundHoldingTime);
    }
}
