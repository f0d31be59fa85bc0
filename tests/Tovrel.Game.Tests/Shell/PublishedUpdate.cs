namespace Game.Tests;

/// <summary>
/// A CDN folder that the content tool has published: the game's content with a hero renamed and a picture added.
/// </summary>
public class PublishedUpdate : IDisposable
{
    public const int RenamedHero = 1;
    public const string NewName = "白骨将军";

    private readonly string scratch = Directory.CreateTempSubdirectory("tovrel-update-").FullName;

    public PublishedUpdate()
        : this(RenameHeroAndAddPicture)
    {
    }

    /// <summary>Publishes another change, made to a copy of the content folder.</summary>
    protected PublishedUpdate(Action<string> change)
    {
        // Starting from the build's cache, only what is changed here has to be baked.
        string source = CopyOf(Built.ContentSource, "source");
        string cache = Path.Combine(scratch, "cache");
        CopyOf(Path.Combine(Built.ContentCache, "bundles"), "cache/bundles");
        CopyOf(Path.Combine(Built.ContentCache, "receipts"), "cache/receipts");
        change(source);

        string[] printed = Programs.Run("dotnet", Built.ContentTool, "publish", Folder, "--source", source, "--cache", cache)
            .Split((char[])[' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        (ListKey, ListMd5) = (printed[1], printed[3]);
    }

    public string Folder => Path.Combine(scratch, "cdn");

    public string ListKey { get; }

    public string ListMd5 { get; }

    public ServerJsonData List => Json.Read<ServerJsonData>(File.ReadAllText(Path.Combine(Folder, ListKey)));

    public static PublishedUpdate Unchanged() => new(_ => { });

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    private static void RenameHeroAndAddPicture(string source)
    {
        string texts = Path.Combine(source, "tables", "StringCfg.json");
        var rows = Json.Read<Dictionary<int, StringConfigData>>(File.ReadAllText(texts));
        rows[RenamedHero].strCN = NewName;
        File.WriteAllText(texts, Json.Write(rows));
        FileUtils.CopyFile(Path.Combine(source, "sprites/Common/star.svg"), Path.Combine(source, "sprites/Extra/star.svg"), true);
    }

    private string CopyOf(string folder, string name)
    {
        string copy = Path.Combine(scratch, name);
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            FileUtils.CopyFile(file, Path.Combine(copy, Path.GetRelativePath(folder, file)), overwrite: true);
        }

        return copy;
    }
}
