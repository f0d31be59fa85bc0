using Tovrel.Content.Baking;
using Tovrel.Content.Checks;
using Tovrel.Engine.Assets;

namespace Tovrel.Content.Tests.Checks;

/// <summary>The game's baked assets, and copies of its tables to break.</summary>
public sealed class ShippedTables
{
    private readonly ContentIndex index;
    private readonly AssetStore store;

    public ShippedTables()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content");
        index = ContentIndex.TryRead(Path.Combine(folder, ContentIndex.FileName))!;
        store = new AssetStore(new BundledContent(index, folder), new SuppliedContent());
        ComponentTypes.Register(typeof(QuillonFramework.ResourceManager).Assembly);
        ComponentTypes.Register(typeof(Game.DataTableProxy).Assembly);
    }

    public string TextOf(string table) => ((TextAsset)store.Acquire(table, typeof(TextAsset))).Text;

    /// <summary>The faults of the tables when one of them has this text, or is missing.</summary>
    public IReadOnlyList<ContentException> FaultsWith(string table, string? text) => FaultsWith(new() { [table] = text });

    /// <summary>The faults of the tables when some of them have these texts, or are missing.</summary>
    public IReadOnlyList<ContentException> FaultsWith(Dictionary<string, string?> texts)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tovrel-tables-");
        try
        {
            string tables = folder.CreateSubdirectory("tables").FullName;
            foreach (AssetEntry entry in index.Assets.Where(entry => entry.Label == Recipes.TablesLabel))
            {
                if ((texts.TryGetValue(entry.Key, out string? text) ? text : TextOf(entry.Key)) is { } json)
                {
                    File.WriteAllText(Path.Combine(tables, $"{entry.Key}.json"), json);
                }
            }

            TableChecks.Run(new CheckedContent(new Sources(folder.FullName), index.Assets, store, new Faults()));
            return [];
        }
        catch (ContentFaultsException error)
        {
            return error.Faults;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
