using System.IO.Compression;

namespace Tovrel.Content.Baking;

/// <summary>
/// Gathers the files and assets of one bundle. The same files give the same bytes, so an unchanged bundle keeps its name.
/// </summary>
internal sealed class BundleWriter(string name)
{
    private static readonly DateTimeOffset NoParticularTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(string File, byte[] Bytes)> files = [];
    private readonly List<AssetEntry> assets = [];

    public void AddFile(string file, byte[] bytes) => files.Add((file, bytes));

    public void AddAsset(string key, AssetKind kind, string file, byte[] bytes, string? label = null)
    {
        AddFile(file, bytes);
        assets.Add(new AssetEntry(key, kind, name, file) { Label = label });
    }

    public void AddXml(string file, byte[] bytes)
    {
        AddFile(file, bytes);
        assets.AddRange(Definition.AllIn(file, bytes).Select(found => new AssetEntry(found.Key, found.Kind, name, file)));
    }

    /// <summary>Writes the bundle into the folder, and returns a catalogue of it alone.</summary>
    public ContentIndex Save(string folder)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach ((string file, byte[] content) in files)
            {
                // Pictures are compressed already, and sound gains too little for the time that unpacking it would take.
                bool stored = Path.GetExtension(file) is ".png" or ".svg" or ".sound";
                ZipArchiveEntry entry = zip.CreateEntry(file, stored ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                (entry.LastWriteTime, entry.ExternalAttributes) = (NoParticularTime, 0);
                using Stream target = entry.Open();
                target.Write(content);
            }
        }

        byte[] bytes = stream.ToArray();
        var bundle = new AssetBundle(name, ContentFiles.Md5(bytes), bytes.Length);
        File.WriteAllBytes(Path.Combine(folder, bundle.FileName), bytes);
        return new ContentIndex([bundle], [.. assets]);
    }
}
