/*
 * Checks the baked bundles by loading them through an AssetStore, and fills in the atlases of each
 * asset that is loaded. Problems are gathered in the caller's Faults instead of stopping the run
 * at the first one, so one build can report many. Loading comes first, then table syntax, and the
 * rules of TableChecks run last, only if nothing has failed so far.
 */
using System.Xml;
using Tovrel.Content.Baking;

namespace Tovrel.Content.Checks;

/// <summary>Loads every baked asset with the loaders that the game uses.</summary>
internal static class ContentCheck
{
    /// <returns>The catalogue, completed with what only loading tells: the atlases that each template and scene needs.</returns>
    public static ContentIndex Run(Sources sources, BundledContent content, Faults faults)
    {
        ComponentTypes.Register(typeof(QuillonFramework.ResourceManager).Assembly);
        ComponentTypes.Register(typeof(Game.DataTableProxy).Assembly);
        CheckKeys(content, faults);

        var glyphs = new GlyphCheck(sources, faults);
        var store = new AssetStore(content, new SuppliedContent());
        // Attached before the loads below, because the store raises this as it reads their texts.
        store.TextRead += text => glyphs.Check(text.Value, ContentXml.FileOf(text.Place), ((IXmlLineInfo)text.Place).LineNumber);
        AssetEntry[] assets = [.. content.Assets.Select(entry => store.StandsAlone(entry) ? Load(store, entry, faults) : entry)];

        foreach (AssetEntry table in assets.Where(entry => entry.Label == Recipes.TablesLabel))
        {
            faults.Try(() => TableSyntax.Check(table.File, sources.Read(table.File), glyphs));
        }

        glyphs.CheckTextsOf(typeof(Game.DataTableProxy).Assembly);

        // The rules between rows and assets are only worth asking about when each of those can be read.
        faults.ThrowIfAny();
        // Faults added here are thrown by ContentBuild.Run, before it writes its stamp.
        TableChecks.Run(new CheckedContent(sources, assets, store, faults));
        return content.Index with { Assets = assets };
    }

    /// <summary>
    /// On a fault the entry comes back unchanged, and the remaining assets are still loaded.
    /// </summary>
    private static AssetEntry Load(AssetStore store, AssetEntry entry, Faults faults)
    {
        faults.Try(() =>
        {
            try
            {
                string[] atlases = [.. store.AtlasesHeldBy(store.Acquire(entry))];
                entry = entry with { Atlases = atlases.Length > 0 ? atlases : null };
            }
            catch (Exception error) when (error is not ContentException)
            {
                // Faults.Try catches ContentException alone; anything else would end the whole
                // check.
                throw new ContentException(
                    entry.File, 1, $"\"{entry.Key}\" cannot be loaded: {error.GetBaseException().Message}");
            }
        });
        return entry;
    }

    private static void CheckKeys(BundledContent content, Faults faults)
    {
        // A key may serve two kinds. Three definitions of one key and kind make one fault, placed
        // at the third and naming the first's file.
        foreach (var same in content.Assets.GroupBy(entry => (entry.Key, entry.Kind)).Where(same => same.Count() > 1))
        {
            AssetEntry last = same.Last();
            IXmlLineInfo? place = Path.GetExtension(last.File) == ".xml"
                ? Definition.AllIn(last.File, content.Read(last, last.File)).Last(found => (found.Key, found.Kind) == same.Key)
                    .Element
                : null;
            faults.Add(
                last.File, place?.LineNumber ?? 1, $"{last.Kind} \"{last.Key}\" is defined already, in {same.First().File}");
        }
    }
}
