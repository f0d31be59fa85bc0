namespace Game;

/// <summary>The CDN's asset list: the digests of the bundles, of the catalogue and of its hash file.</summary>
public sealed class ServerJsonData
{
    public List<FileInfo> pList = [];
    public List<FileInfo> catalogHash = [];
    public List<FileInfo> catalogJson = [];

    /// <summary>The digest of every listed file by its key; of two entries for one key, the first holds.</summary>
    public Dictionary<string, string> Digests() => catalogJson.Take(1).Concat(catalogHash.Take(1)).Concat(pList)
        .Where(file => file.primaryKey is not null)
        .DistinctBy(file => file.primaryKey)
        .ToDictionary(file => file.primaryKey!, file => file.md5 ?? "");

    public readonly record struct FileInfo(string? primaryKey, string? md5);
}
