namespace Tovrel.Engine.Assets;

/// <summary>An asset in memory, how many hold it, and what it holds in turn.</summary>
internal sealed class LoadedAsset(AssetEntry? entry)
{
    /// <summary>Null for what is only a view of other assets: a sprite of an atlas, the list of a label.</summary>
    public AssetEntry? Entry => entry;

    public object Value { get; set; } = null!;

    public int Uses { get; set; } = 1;

    public List<object> Dependencies { get; } = [];
}
