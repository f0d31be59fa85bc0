using Tovrel.Content.Baking;

namespace Tovrel.Content.Checks;

/// <summary>The content as the table checks see it: every asset has loaded, and every table is sound JSON.</summary>
public sealed record CheckedContent(Sources Sources, IReadOnlyList<AssetEntry> Assets, AssetStore Store, Faults Faults)
{
    /// <summary>
    /// The template, scene, clip or sprite ("Atlas/name") of that key, or null. A scene is asked for as <see cref="Scene"/>.
    /// </summary>
    public object? Find<T>(string key)
    {
        try
        {
            return Store.Acquire(key, typeof(T));
        }
        catch (MissingAssetException)
        {
            return null;
        }
    }
}
