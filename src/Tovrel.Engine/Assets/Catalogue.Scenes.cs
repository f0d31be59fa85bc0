namespace Tovrel.Engine.Assets;

public static partial class Catalogue
{
    /// <summary>Loads a scene, which is named for its key. It does not become the active scene.</summary>
    /// <param name="activate">False: it waits for <see cref="Scene.Activate"/>.</param>
    public static AssetOperation<Scene> LoadSceneAsync(string key, LoadSceneMode mode, bool activate = true) =>
        Request<Scene>(operation => operation.Complete(LoadScene(key, mode, activate)), () => RequestAtlases(key, typeof(Scene)));

    /// <summary>Fails when the scene has been unloaded already.</summary>
    public static AssetOperation<Scene> UnloadSceneAsync(Scene scene) => Request<Scene>(operation =>
    {
        bool wasLoaded = scene.IsLoaded;
        Log.Guard(() => SceneManager.Unload(scene));
        operation.Complete(wasLoaded ? scene : null);
    });

    /// <summary>Loads a scene at once: a host starts the boot scene with it.</summary>
    public static Scene? LoadScene(string key, LoadSceneMode mode, bool activate = true) => OrLogged(key, _ =>
    {
        var template = (GameObject)Store.Acquire(key, typeof(Scene));
        Scene scene = SceneManager.Load(key, template, mode, activate);
        SceneManager.SceneUnloaded += ReleaseWithScene;
        return scene;

        void ReleaseWithScene(Scene unloaded)
        {
            if (unloaded == scene)
            {
                SceneManager.SceneUnloaded -= ReleaseWithScene;
                Release(template);
            }
        }
    });
}
