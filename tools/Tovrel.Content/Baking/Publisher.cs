using System.Text;
using System.Text.Json;
using Tovrel.Engine.Device;

namespace Tovrel.Content.Baking;

/// <summary>A file on the CDN: its path under the CDN's address, and its digest.</summary>
public sealed record PublishedFile(string PrimaryKey, string Md5);

/// <summary>Writes a content update for a static web server.</summary>
public static class Publisher
{
    /// <summary>
    /// Every file is named for its digest, so publishing into the folder of an earlier update leaves that one whole for the
    /// players who are still downloading it.
    /// </summary>
    /// <returns>The asset list, for the configuration document to name as <c>plist_key</c> and <c>plist_md5</c>.</returns>
    public static PublishedFile Publish(ContentBuild build, string folder)
    {
        ContentIndex index = build.Run();
        build.CopyBundlesTo(folder, index);
        PublishedFile catalogue = Write(folder, "catalogue", "json", index.ToBytes());
        PublishedFile hash = Write(folder, "catalogue", "hash", Encoding.UTF8.GetBytes(catalogue.Md5));
        var list = new
        {
            pList = index.Bundles.Select(bundle => new PublishedFile(bundle.FileName, bundle.Md5)),
            catalogHash = new[] { hash },
            catalogJson = new[] { catalogue },
        };
        return Write(folder, "plist", "json", JsonSerializer.SerializeToUtf8Bytes(list, JsonSerializerOptions.Web));
    }

    private static PublishedFile Write(string folder, string name, string extension, byte[] bytes)
    {
        string md5 = ContentFiles.Md5(bytes);
        var file = new PublishedFile($"{name}_{md5}.{extension}", md5);
        SafeFile.Write(Path.Combine(folder, file.PrimaryKey), bytes);
        return file;
    }
}
