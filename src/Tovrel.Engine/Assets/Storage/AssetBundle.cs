using System.Text.Json.Serialization;

namespace Tovrel.Engine.Assets;

/// <summary>A zip file of assets that is downloaded, verified and replaced as a whole.</summary>
public sealed record AssetBundle(string Name, string Md5, long Size)
{
    /// <summary>Holds the digest, so that two versions of a bundle lie side by side in the cache and on the CDN.</summary>
    [JsonIgnore]
    public string FileName => $"{Name}_{Md5}.bundle";

    public bool Matches(byte[] bytes) => bytes.Length == Size && ContentFiles.Md5(bytes) == Md5;

    /// <summary>Whether the file at this path is this bundle, whole.</summary>
    public bool IsAt(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            using var file = File.OpenRead(path);
            return file.Length == Size && ContentFiles.Md5(file) == Md5;
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            return false;
        }
    }
}
