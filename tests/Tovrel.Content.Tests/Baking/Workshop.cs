/*
 * Gives the baking tests a temporary root with sources, a bake cache, a built-in folder and a CDN
 * folder. The constructor writes one source of each of four kinds. Build then fills the folder
 * that Launch and Index read, while Publish fills only the CDN folder.
 */
using Tovrel.Content.Baking;
using Tovrel.Engine.Assets;
using Tovrel.Headless;

namespace Tovrel.Content.Tests.Baking;

/// <summary>A tiny content folder, with the folders that it is built and published into.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tovrel-content-").FullName;

    public Workshop()
    {
        const string Red = """<rect width="20" height="10" fill="#f00"/>""";
        Write("sprites/Kit/red.svg", Svg("0 0 20 10", Red, """data-border="4 2 4 2" """));
        Write("windows/Sign.xml", """<Image sprite="Kit/red"/>""");
        Write("tables/Prices.json", "1");
        Write("scripts/Common/Main.lua", "return 1");
    }

    public string BuiltIn => Path.Combine(root, "program");

    public string Cdn => Path.Combine(root, "cdn");

    public static string Svg(string viewBox, string shapes, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}" {attributes}>{shapes}</svg>""";

    /// <summary>
    /// Creates the parent folders, so callers can write or copy to the path at once.
    /// </summary>
    public string PathOf(string file)
    {
        string path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

    /// <summary>Makes the sources the program's built-in content, and tells which bundles had to be baked.</summary>
    public string[] Build()
    {
        using ContentBuild build = Open();
        build.CopyTo(BuiltIn, build.Run());
        // Sorted, so that tests can compare the labels with a fixed list.
        return [.. build.Baked.Order(StringComparer.Ordinal)];
    }

    public PublishedFile Publish()
    {
        using ContentBuild build = Open();
        return Publisher.Publish(build, Cdn);
    }

    public HeadlessHost Launch() => new(new() { Configure = options => options with { ContentFolder = BuiltIn } });

    /// <summary>
    /// Needs an earlier Build, since the index is read from the built-in folder.
    /// </summary>
    public ContentIndex Index() => ContentIndex.TryRead(Path.Combine(BuiltIn, ContentIndex.FileName))!;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Every build shares one cache folder, which lets a new ContentBuild skip what an earlier one
    /// baked.
    /// </summary>
    private ContentBuild Open() => new(Path.Combine(root, "content"), Path.Combine(root, "cache"));
}
