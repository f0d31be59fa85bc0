using System.Text.Json;

namespace Tovrel.Engine.Assets;

/// <summary>The catalogue file: every bundle and asset of one version of the content.</summary>
public sealed record ContentIndex(AssetBundle[] Bundles, AssetEntry[] Assets)
{
    public const string FileName = "catalogue.json";

    /// <summary>Set only in the copy that a player's cache holds.</summary>
    public DownloadOrigin? Origin { get; init; }

    /// <exception cref="InvalidDataException">The bytes are not a sound catalogue.</exception>
    public static ContentIndex Parse(byte[] bytes)
    {
        var index = ContentJson.Read(bytes, ContentJson.Default.ContentIndex);
        var names = new HashSet<string>();
        if (!index.Bundles.All(
            bundle => bundle is not null && ContentFiles.IsPlainName(bundle.FileName) && names.Add(bundle.Name)))
        {
            throw new InvalidDataException("The catalogue gives a bundle a name that is unsafe or taken.");
        }

        return index.Assets.All(asset => asset is not null && names.Contains(asset.Bundle))
            ? index
            : throw new InvalidDataException("The catalogue puts an asset in a bundle that it does not list.");
    }

    /// <summary>Null when there is no such file, or, with a complaint, when it is damaged.</summary>
    public static ContentIndex? TryRead(string path, Action<string>? complain = null)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            complain?.Invoke($"Cannot read {path}: {error.Message}");
            return null;
        }
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, ContentJson.Default.ContentIndex);

    /// <summary>The bundles that hold the assets of a key or label.</summary>
    public IEnumerable<AssetBundle> BundlesOf(string key)
    {
        var names = Assets.Where(asset => asset.AnswersTo(key)).Select(asset => asset.Bundle).ToHashSet();
        return Bundles.Where(bundle => names.Contains(bundle.Name));
    }
}
