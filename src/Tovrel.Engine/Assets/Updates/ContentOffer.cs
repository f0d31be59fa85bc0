using System.Text;

namespace Tovrel.Engine.Assets;

/// <summary>A remote catalogue that agrees with the asset list, and where its bundles are.</summary>
internal sealed record ContentOffer(string CdnUrl, ContentIndex Index)
{
    /// <exception cref="InvalidDataException">Something does not agree with the list.</exception>
    public static ContentOffer Verify(
        string cdnUrl,
        (string Key, byte[] Bytes) catalogue,
        (string Key, byte[] Bytes) hash,
        IReadOnlyDictionary<string, string> listed)
    {
        string digest = ContentFiles.Md5(catalogue.Bytes);
        Require(catalogue.Key, digest, listed.GetValueOrDefault(catalogue.Key));
        Require(hash.Key, ContentFiles.Md5(hash.Bytes), listed.GetValueOrDefault(hash.Key));
        Require(catalogue.Key, digest, Encoding.UTF8.GetString(hash.Bytes).Trim());

        var index = ContentIndex.Parse(catalogue.Bytes);
        foreach (AssetBundle bundle in index.Bundles)
        {
            // The list need not name every bundle: the catalogue, which it vouches for, holds each one's digest too.
            if (listed.GetValueOrDefault(bundle.FileName) is { Length: > 0 } md5)
            {
                Require(bundle.FileName, bundle.Md5, md5);
            }
        }

        return new ContentOffer(cdnUrl, index);
    }

    private static void Require(string key, string actual, string? expected)
    {
        if (!actual.Equals(expected, StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"{key} does not have the digest that is given for it.");
        }
    }
}
