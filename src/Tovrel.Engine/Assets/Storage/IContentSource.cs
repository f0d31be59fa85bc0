namespace Tovrel.Engine.Assets;

/// <summary>A list of assets and the files that hold them.</summary>
public interface IContentSource
{
    /// <summary>The same list for as long as the content stays the same.</summary>
    IReadOnlyList<AssetEntry> Assets { get; }

    /// <summary>Reads the asset's own file, or another that lies in its bundle.</summary>
    byte[] Read(AssetEntry asset, string file);

    /// <summary>Where the asset's own file lies on disk, if it can be read there as it is.</summary>
    FileSpan? Locate(AssetEntry asset) => null;
}
