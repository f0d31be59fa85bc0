/*
 * Serves the files of one catalogue version out of zip bundles that may lie in several folders.
 * Read and Locate both go from the asset's bundle name to its record in the index, and then to
 * PathOf, which gives a path only once size and digest have matched. Read unpacks a file into
 * memory, while Locate hands out a position in the bundle file itself. Successful checks are
 * remembered for the life of the object.
 */
using System.IO.Compression;

namespace Tovrel.Engine.Assets;

/// <summary>One version of the content on disk. No byte of a bundle is used before its digest has been checked.</summary>
/// <param name="folders">Where its bundles may lie.</param>
public sealed class BundledContent(ContentIndex index, params string[] folders) : IContentSource
{
    private readonly Dictionary<string, AssetBundle> bundles = index.Bundles.ToDictionary(bundle => bundle.Name);
    /// <summary>
    /// Holds successes only: a bundle that was not found is looked for again at the next call,
    /// while one that was found is not digested a second time.
    /// </summary>
    private readonly Dictionary<AssetBundle, string> verifiedPaths = [];

    public ContentIndex Index => index;

    public IReadOnlyList<AssetEntry> Assets => index.Assets;

    public bool IsComplete => index.Bundles.All(Has);

    public bool Has(AssetBundle bundle) => PathOf(bundle) is not null;

    public byte[] Read(AssetEntry asset, string file)
    {
        AssetBundle bundle = bundles[asset.Bundle];
        using ZipArchive zip = ZipFile.OpenRead(
            PathOf(bundle) ?? throw new InvalidDataException($"The bundle {bundle.FileName} is missing or damaged."));
        ZipArchiveEntry entry = zip.GetEntry(file) ?? throw new InvalidDataException($"The bundle {bundle.Name} lacks {file}.");
        using Stream stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Finds a bundle's only file, when that is not compressed: it follows the zip's first header.</summary>
    public FileSpan? Locate(AssetEntry asset)
    {
        const int NameLengthAt = 26;
        if (PathOf(bundles[asset.Bundle]) is not { } path)
        {
            return null;
        }

        using FileStream file = File.OpenRead(path);
        using var zip = new ZipArchive(file);
        // Equal lengths are taken to mean that the entry is stored as it is. With a second entry,
        // the data would not be sure to follow the first header.
        if (zip.Entries is not [var only] || only.FullName != asset.File || only.CompressedLength != only.Length)
        {
            return null;
        }

        // A zip's local header has 30 fixed bytes, the last four being the lengths of the name and
        // the extra field. Reading both leaves the position at 30, so a name of 9 bytes with no
        // extra field puts the data at 39.
        file.Position = NameLengthAt;
        using var header = new BinaryReader(file);
        int nameAndExtra = header.ReadUInt16() + header.ReadUInt16();
        return new FileSpan(path, file.Position + nameAndExtra, only.Length);
    }

    private string? PathOf(AssetBundle bundle)
    {
        if (!verifiedPaths.TryGetValue(bundle, out string? path))
        {
            // The search is lazy: folders are tried in the order given, and those after the first
            // good copy are not digested.
            path = folders.Select(folder => Catalogue.Locate(bundle, Path.Combine(folder, bundle.FileName)))
                .FirstOrDefault(bundle.IsAt);
            if (path is not null)
            {
                verifiedPaths[bundle] = path;
            }
        }

        return path;
    }
}
