namespace QuillonFramework;

/// <summary>The back end that loads for <see cref="ResourceManager"/>. A failed load hands null to its callback.</summary>
public interface IResourceProvider
{
    void Initialize();

    void ReleaseAsset(EngineObject asset);

    void ReleaseAssets<T>(IList<T> assets)
        where T : EngineObject;

    void LoadAssetAsync<T>(string key, Action<T?, object?>? callback, object? userdata)
        where T : EngineObject;

    void LoadAssetsAsync<T>(string key, Action<IList<T>?>? callbackAll, Action<T>? callbackEach)
        where T : EngineObject;

    void LoadSceneAsync(
        string key, Action<Scene?, object?>? callback, LoadSceneMode loadMode, bool activateOnLoad, object? userdata);

    void UnloadSceneAsync(Scene scene, Action<string>? callback);

    void UnloadSceneAsync(string sceneName, Action<string>? callback);

    /// <summary>One more load of an asset that is in memory already, at once; null for any other.</summary>
    T? LoadIfResident<T>(string key)
        where T : EngineObject => null;
}
