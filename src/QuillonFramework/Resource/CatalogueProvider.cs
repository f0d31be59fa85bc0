using Tovrel.Engine.Assets;

namespace QuillonFramework;

/// <summary>Loads and updates through the engine's asset catalogue.</summary>
public sealed class CatalogueProvider : IResourceProvider, IResourceUpdateProvider
{
    private readonly Dictionary<string, Scene> m_LoadedScene = [];

    /// <summary>Called when the catalogue's initialisation has ended, whether or not it succeeded.</summary>
    public Action? InitializedCallback { get; set; }

    /// <summary>The catalogue's one hook for the address that a location is really loaded from.</summary>
    public Func<ResourceLocation, string>? InternalIdTransformFunc
    {
        get => Catalogue.InternalIdTransformFunc;
        set => Catalogue.InternalIdTransformFunc = value;
    }

    public void Initialize() => Catalogue.InitializeAsync().Completed += operation =>
    {
        ReleaseHandle(operation);
        InitializedCallback?.Invoke();
    };

    public void ReleaseHandle(AssetOperation handle) => handle.Release();

    public void ReleaseAsset(EngineObject asset) => Catalogue.Release(asset);

    public void ReleaseAssets<T>(IList<T> assets)
        where T : EngineObject => Catalogue.Release(assets);

    public void LoadAssetAsync<T>(string key, Action<T?, object?>? callback, object? userdata)
        where T : EngineObject =>
        Catalogue.LoadAssetAsync<T>(key).Completed += operation => callback?.Invoke(operation.Result, userdata);

    public T? LoadIfResident<T>(string key)
        where T : EngineObject => Catalogue.IsLoaded<T>(key) ? Catalogue.Load<T>(key) : null;

    public void LoadAssetsAsync<T>(string key, Action<IList<T>?>? callbackAll, Action<T>? callbackEach)
        where T : EngineObject =>
        Catalogue.LoadAssetsAsync(key, callbackEach).Completed += operation => callbackAll?.Invoke(operation.Result);

    public void LoadSceneAsync(
        string key, Action<Scene?, object?>? callback, LoadSceneMode loadMode, bool activateOnLoad, object? userdata) =>
        Catalogue.LoadSceneAsync(key, loadMode, activateOnLoad).Completed += operation =>
        {
            if (operation.Result is { } scene)
            {
                Remember(scene);
                SceneManager.ActiveScene = activateOnLoad ? scene : SceneManager.ActiveScene;
            }
            else
            {
                ReleaseHandle(operation);
            }

            callback?.Invoke(operation.Result, userdata);
        };

    public void UnloadSceneAsync(Scene scene, Action<string>? callback) => UnloadSceneAsync(scene.Name, callback);

    public void UnloadSceneAsync(string sceneName, Action<string>? callback)
    {
        if (m_LoadedScene.Remove(sceneName, out Scene? scene))
        {
            Catalogue.UnloadSceneAsync(scene).Completed += _ => callback?.Invoke(sceneName);
        }
    }

    public void CheckForUpdates(string key, Action<string, long>? callback) =>
        Catalogue.GetDownloadSizeAsync(key).Completed += operation =>
        {
            callback?.Invoke(key, operation.Result);
            ReleaseHandle(operation);
        };

    public void StartDownload(
        string key, Action<string, float>? percentComplete, Action<string>? downloadComplete, Action<string>? downloadFail,
        int retry, int times)
    {
        AssetOperation<bool> downloadHandle = Catalogue.DownloadDependenciesAsync(key);
        TimerManager.Instance.AddFrameExecuteTask(() =>
        {
            bool running = downloadHandle is { IsValid: true, IsDone: false };
            if (running)
            {
                percentComplete?.Invoke(key, downloadHandle.PercentComplete);
            }

            return !running;
        });

        downloadHandle.Completed += _ =>
        {
            if (downloadHandle.Succeeded)
            {
                downloadComplete?.Invoke(key);
            }
            else if (times < retry)
            {
                StartDownload(key, percentComplete, downloadComplete, downloadFail, retry, times + 1);
            }
            else
            {
                downloadFail?.Invoke(key);
            }

            ReleaseHandle(downloadHandle);
        };
    }

    private void Remember(Scene scene)
    {
        // The first of two scenes of one name stays on record, unless a load in single mode has swept it away.
        if (m_LoadedScene.GetValueOrDefault(scene.Name) is not { IsLoaded: true })
        {
            m_LoadedScene[scene.Name] = scene;
        }
    }
}
