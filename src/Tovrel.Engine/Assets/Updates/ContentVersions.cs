using System.Text;
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Assets;

/// <summary>
/// Chooses between the built-in content and the last complete download, and replaces the download by an offered one. The one
/// step that does so is the renaming of the cached catalogue file, so an update that stops anywhere before it changes nothing.
/// </summary>
internal sealed class ContentVersions : IContentSource
{
    private readonly string builtInFolder;
    private readonly string cacheFolder;
    private readonly ContentIndex builtIn;
    private BundledContent current;
    private BundledContent? offered;
    private string cdnUrl = "";

    public ContentVersions(string builtInFolder, string cacheFolder)
    {
        (this.builtInFolder, this.cacheFolder) = (builtInFolder, cacheFolder);
        builtIn = ReadIndex(builtInFolder, Log.Error) ?? new ContentIndex([], []);
        current = Open(builtIn);

        // A program that has come with other content since starts from that, until the download is offered to it as well.
        if (ReadIndex(cacheFolder, Log.Warning) is { } downloaded && downloaded.Origin?.Replaces == BuiltInDigest)
        {
            if (Open(downloaded) is { IsComplete: true } content)
            {
                current = content;
            }
            else
            {
                Log.Warning("The downloaded content is damaged; the built-in content is used.");
            }
        }
    }

    public IReadOnlyList<AssetEntry> Assets => current.Assets;

    public string? Edition => current.Index.Origin?.Edition;

    private string BuiltInDigest =>
        ContentFiles.Md5(Encoding.UTF8.GetBytes(string.Concat(builtIn.Bundles.Select(bundle => bundle.FileName))));

    private string BundleFolder => Path.Combine(cacheFolder, "bundles");

    public byte[] Read(AssetEntry asset, string file) => current.Read(asset, file);

    public FileSpan? Locate(AssetEntry asset) => current.Locate(asset);

    public string? IncomingPath(string key) =>
        key.Split('/').All(ContentFiles.IsPlainName) ? Path.Combine(cacheFolder, "incoming", key) : null;

    /// <summary>Reads a file that the launch has downloaded, and deletes it.</summary>
    public (string Key, byte[] Bytes) TakeIncoming(string key)
    {
        string path = IncomingPath(key) ?? throw new InvalidDataException($"\"{key}\" is no safe file name.");
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return (key, bytes);
    }

    public void Offer(string edition, ContentOffer offer)
    {
        cdnUrl = offer.CdnUrl;
        offered = Open(offer.Index with { Origin = new DownloadOrigin(edition, BuiltInDigest) });
    }

    public List<AssetBundle> Missing(string key) =>
        offered is null ? [] : [.. offered.Index.BundlesOf(key).Where(bundle => !offered.Has(bundle))];

    public string UrlOf(AssetBundle bundle) => Catalogue.Locate(bundle, cdnUrl + bundle.FileName);

    public void Keep(AssetBundle bundle, byte[] bytes) => SafeFile.Write(
        Path.Combine(BundleFolder, bundle.FileName),
        bundle.Matches(bytes) ? bytes : throw new InvalidDataException($"{bundle.FileName} does not match its digest."));

    public void CommitIfComplete()
    {
        if (offered is { IsComplete: true })
        {
            SafeFile.Write(Path.Combine(cacheFolder, ContentIndex.FileName), offered.Index.ToBytes());
            (current, offered) = (offered, null);
            DeleteUnusedBundles();
        }
    }

    private static ContentIndex? ReadIndex(string folder, Action<string> complain) =>
        ContentIndex.TryRead(Path.Combine(folder, ContentIndex.FileName), complain);

    private BundledContent Open(ContentIndex index) => new(index, builtInFolder, BundleFolder);

    private void DeleteUnusedBundles()
    {
        try
        {
            ContentFiles.DeleteAllBut(BundleFolder, current.Index.Bundles.Select(bundle => bundle.FileName));
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            Log.Warning($"Old content is left in {BundleFolder}: {error.Message}");
        }
    }
}
