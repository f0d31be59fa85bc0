namespace QuillonFramework;

/// <summary>What the sprite and texture loaders share: load an asset, show it on its holder and tie it to that holder.</summary>
internal static class HolderLoads
{
    /// <param name="show">Puts the asset on the holder; false if the asset lacks what was wanted.</param>
    public static void Load<THolder, TAsset>(
        THolder holder, string key, Func<TAsset, bool> show, Action<THolder, object?>? onSuccess,
        Action<THolder, object?>? onFailure, object? userdata)
        where THolder : EngineObject
        where TAsset : EngineObject => ResourceManager.Instance.LoadAssetAsync<TAsset>(key, (asset, _) =>
        {
            if (asset is not null && Bind(holder, asset, show))
            {
                onSuccess?.Invoke(holder, userdata);
            }
            else if (holder.Exists())
            {
                onFailure?.Invoke(holder, userdata);
            }
        });

    /// <summary>Loads an asset that is shown whole.</summary>
    public static void Load<THolder, TAsset>(
        THolder holder, string key, Action<TAsset> show, Action<THolder, object?>? onSuccess,
        Action<THolder, object?>? onFailure, object? userdata)
        where THolder : EngineObject
        where TAsset : EngineObject
    {
        Load<THolder, TAsset>(holder, key, Show, onSuccess, onFailure, userdata);

        bool Show(TAsset asset)
        {
            show(asset);
            return true;
        }
    }

    /// <summary>Shows a loaded asset and ties it to the holder; if it cannot be shown, gives it back and answers false.</summary>
    public static bool Bind<TAsset>(EngineObject holder, TAsset asset, Func<TAsset, bool> show)
        where TAsset : EngineObject
    {
        if (holder.Exists() && show(asset))
        {
            AutoReleaseManager.Instance.RegistAutoRelease(holder, asset);
            return true;
        }

        ResourceManager.Instance.ReleaseAsset(asset);
        return false;
    }
}
