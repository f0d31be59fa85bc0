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
            if (asset is not null && holder.Exists() && show(asset))
            {
                AutoReleaseManager.Instance.RegistAutoRelease(holder, asset);
                onSuccess?.Invoke(holder, userdata);
                return;
            }

            if (asset is not null)
            {
                ResourceManager.Instance.ReleaseAsset(asset);
            }

            if (holder.Exists())
            {
                onFailure?.Invoke(holder, userdata);
            }
        });

    /// <summary>The same for an asset that is shown whole.</summary>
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
}
