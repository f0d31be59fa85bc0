/*
 * Sorts the content folder's files into recipes, one for each bundle, by their folder and
 * extension. All only plans: each recipe holds a delegate, which ContentBuild runs later with a
 * BundleWriter, possibly on several threads, and skips when a cached bundle has the same
 * fingerprint. That fingerprint covers just the recipe's Inputs and Code, so whatever a delegate
 * reads or relies on has to be listed there, or a change to it leaves the old bundle in use.
 */
using Tovrel.Content.Sounds;
using Tovrel.Content.Sprites;

namespace Tovrel.Content.Baking;

/// <summary>Which sources go into which bundle. What is loaded or updated together shares one.</summary>
internal sealed class Recipes(Sources sources)
{
    public const string TablesLabel = "Tables";

    private const string LuaLabel = "Lua";
    private const string Pictures = "RoleImg";
    private const string Icons = "RoleIcon";

    public IEnumerable<Recipe> All() => [.. Sounds(), .. Atlases(), .. Creatures(), .. Textures(), .. Texts(), .. Xml()];

    private static string KeyOf(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// Turns scripts/ui/main.lua into ui.main, so scripts of the same name in different folders get
    /// different keys.
    /// </summary>
    private static string ModuleOf(string script) => script["scripts/".Length..^".lua".Length].Replace('/', '.');

    private IEnumerable<Recipe> Xml() =>
        from file in sources.Under("", ".xml")
        group file by file.Split('/')[0] into folder
        select new Recipe(
            $"xml-{folder.Key}", [.. folder], bundle => folder.ToList().ForEach(f => bundle.AddXml(f, sources.Read(f))))
        {
            // AddXml takes its keys and kinds from Definition, so a change to that type's assembly
            // rebakes the bundle too.
            Code = [typeof(Recipe), typeof(Definition)],
        };

    private IEnumerable<Recipe> Texts() =>
    [
        Texts("tables", sources.Under("tables/", ".json"), KeyOf, TablesLabel),
        Texts("scripts", sources.Under("scripts/", ".lua"), ModuleOf, LuaLabel),
    ];

    private Recipe Texts(string name, string[] files, Func<string, string> keyOf, string label) => new(name, files, bundle =>
    {
        foreach (string file in files)
        {
            bundle.AddAsset(keyOf(file), AssetKind.Text, file, sources.Read(file), label);
        }
    });

    /// <summary>
    /// Every .voices file is an input of each sound, so editing one rebakes all the sounds.
    /// </summary>
    private IEnumerable<Recipe> Sounds() => sources.Under("sounds/", ".sound").Select(file => new Recipe(
        $"sound-{KeyOf(file)}",
        [file, .. sources.Under("sounds/", ".voices")],
        bundle => bundle.AddAsset(KeyOf(file), AssetKind.Sound, file, Synthesise(file))));

    private byte[] Synthesise(string file)
    {
        try
        {
            return SoundBaker.Bake(sources.PathOf(file));
        }
        catch (SoundException fault)
        {
            // Faults.Try collects only ContentException, whose path is the one under the content
            // folder, so both the type and the path are converted.
            throw new ContentException(sources.FileAt(fault.File), fault.Line, fault.Message);
        }
    }

    private IEnumerable<Recipe> Textures() => sources.Under("textures/", ".svg").Select(file => new Recipe(
        $"texture-{KeyOf(file)}",
        [file],
        bundle => bundle.AddAsset(KeyOf(file), AssetKind.Texture, file, DrawingOf(file).ToPng())));

    private IEnumerable<Recipe> Creatures() => sources.Under(Creature.Folder, ".svg").Select(file =>
        new Recipe($"creature-{KeyOf(file)}", [file], bundle => new Creature(DrawingOf(file)).BakeLayers(bundle)));

    private IEnumerable<Recipe> Atlases()
    {
        string[] creatures = sources.Under(Creature.Folder, ".svg");
        var folders = sources.Under("sprites/", ".svg").Except(creatures).ToLookup(file => file.Split('/')[1]);
        // Creatures call for both atlases even without sprite folders of those names; Union keeps
        // each name single, and the lookup gives no files for a missing one.
        foreach (string atlas in folders.Select(folder => folder.Key).Union(creatures.Length > 0 ? [Pictures, Icons] : []))
        {
            string[] files = [.. folders[atlas], .. atlas == Pictures ? creatures : []];
            string? includes = atlas == Icons && creatures.Length > 0 ? Pictures : null;
            yield return new Recipe(
                $"atlas-{atlas}", files, bundle => AtlasBaker.Bake(bundle, atlas, PicturesOf(files), includes));
        }
    }

    private List<Picture> PicturesOf(string[] files) =>
    [
        .. files.Select(DrawingOf).SelectMany(drawing => drawing.File.StartsWith(Creature.Folder, StringComparison.Ordinal)
            ? new Creature(drawing).Portraits()
            : [drawing.ToPicture()]),
    ];

    private Drawing DrawingOf(string file) => new(file, sources.Read(file));
}
