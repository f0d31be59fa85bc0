using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Assets;

public static partial class Catalogue
{
    /// <summary>
    /// A template or scene is about to need an atlas that nobody has loaded. The listener may load it and hand it to the action;
    /// what shows its sprites then holds it for as long as it is loaded itself.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    /// <summary>A requested atlas has been handed over.</summary>
    public static event Action<SpriteAtlas>? AtlasRegistered;

    /// <summary>Loads a template (<see cref="GameObject"/>) or an <see cref="Asset"/>. A sprite's key is "Atlas/name".</summary>
    public static AssetOperation<T> LoadAssetAsync<T>(string key)
        where T : class => initialized && Store.IsLoaded(key, typeof(T)) ? RequestAgain<T>(key) : RequestFirst<T>(key);

    /// <summary>
    /// Loads every asset of a label, in the order of their keys, or none of them. The list is released as a whole.
    /// </summary>
    public static AssetOperation<IList<T>> LoadAssetsAsync<T>(string label, Action<T>? each = null)
        where T : class => Request<IList<T>>(operation =>
        {
            List<T>? assets = OrLogged(label, static label => Store.AcquireAll<T>(label));
            assets?.ForEach(asset => Log.Guard(() => each?.Invoke(asset)));
            operation.Complete(assets);
        });

    /// <summary>Whether there is an asset, a template or a <see cref="Scene"/> of that key.</summary>
    public static bool Contains<T>(string key) => Store.Contains(key, typeof(T));

    /// <summary>Whether somebody holds that asset, so that another load reads nothing.</summary>
    public static bool IsLoaded<T>(string key) => Store.IsLoaded(key, typeof(T));

    /// <summary>Loads at once, for hosts and tests that have no frame to wait for.</summary>
    public static T? Load<T>(string key)
        where T : class => OrLogged(key, static key => (T)Store.Acquire(key, typeof(T)));

    /// <summary>Gives back one load of an asset, or a list of <see cref="LoadAssetsAsync"/>. The last one destroys it.</summary>
    public static void Release(object asset)
    {
        if (!Store.Release(asset))
        {
            Log.Error($"Released {asset}, which the catalogue does not hold.");
        }
    }

    /// <summary>How many loads of this asset have not been given back, those of the assets that use it included.</summary>
    public static int UseCount(object asset) => Store.UseCount(asset);

    private static AssetOperation<T> RequestFirst<T>(string key)
        where T : class => Request<T>(operation => operation.Complete(Load<T>(key)), () => RequestAtlases(key, typeof(T)));

    /// <summary>What is loaded holds its atlases, so every hit and shot of a fight takes this shorter way.</summary>
    private static AssetOperation<T> RequestAgain<T>(string key)
        where T : class
    {
        var operation = new AssetOperation<T>();
        Runtime.Post(() => operation.Complete(Load<T>(key)));
        return operation;
    }

    private static void RequestAtlases(string key, Type type)
    {
        foreach (string atlas in Store.UnloadedAtlasesOf(key, type))
        {
            AtlasRequested?.Invoke(atlas, loaded => AtlasRegistered?.Invoke(loaded));
        }
    }

    private static T? OrLogged<T>(string key, Func<string, T> load)
        where T : class
    {
        try
        {
            return load(key);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for an answer.
            bool expected = error is ContentException or MissingAssetException || ContentFiles.IsFileError(error);
            Log.Error($"Cannot load \"{key}\": {(expected ? error.Message : error)}");
            return null;
        }
    }
}
