namespace Tovrel.Engine.Assets;

public static partial class Catalogue
{
    /// <summary>The name under which the content in use was offered; null for the built-in content.</summary>
    public static string? Edition => Versions.Edition;

    /// <summary>
    /// Where the launch writes a file of the remote catalogue; null for a key that would leave the cache folder.
    /// </summary>
    public static string? CachePath(string primaryKey) => Versions.IncomingPath(primaryKey);

    /// <summary>
    /// Offers the remote catalogue and its hash file, both written to their <see cref="CachePath"/>, as the next content. The
    /// present content stays in use until every bundle of the new one is here and verified.
    /// </summary>
    /// <param name="edition">What <see cref="Edition"/> becomes with it.</param>
    /// <param name="cdnUrl">What the bundles' file names are appended to.</param>
    /// <param name="listed">The asset list's digests by primary key: the two files', and the bundles'.</param>
    /// <returns>False, with a warning, when anything does not agree with the list.</returns>
    public static bool OfferUpdate(
        string edition, string cdnUrl, string catalogueKey, string hashKey, IReadOnlyDictionary<string, string> listed)
    {
        try
        {
            Versions.Offer(
                edition,
                ContentOffer.Verify(cdnUrl, Versions.TakeIncoming(catalogueKey), Versions.TakeIncoming(hashKey), listed));
            return true;
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            Log.Warning($"The content update is refused: {error.Message}");
            return false;
        }
    }

    /// <summary>The bytes that the offered content still lacks for a key or label.</summary>
    public static AssetOperation<long> GetDownloadSizeAsync(string key) =>
        Request<long>(operation => operation.Complete(Versions.Missing(key).Sum(bundle => bundle.Size), succeeded: true));

    /// <summary>Downloads them. With its last bundle the offered content is in use, now and at later launches.</summary>
    public static AssetOperation<bool> DownloadDependenciesAsync(string key) =>
        Request<bool>(operation => new BundleDownload(Versions, Versions.Missing(key), operation).Continue());
}
