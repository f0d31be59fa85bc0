namespace Tovrel.Engine.Assets;

// After an update the entries are new objects, so an asset still held from the earlier content is never handed out again.
public sealed partial class AssetStore
{
    private readonly Dictionary<(string, AssetKind), AssetEntry> entries = [];
    private readonly Dictionary<(IContentSource, string), List<Definition>> definitions = [];
    private (IReadOnlyList<AssetEntry> Baked, int Supplied) indexed;

    /// <summary>Raised with every text of a template or scene, for the content check to see that the font can show it.</summary>
    public event Action<Setting>? TextRead;

    private Dictionary<(string, AssetKind), AssetEntry> Entries
    {
        get
        {
            if (indexed != (content.Assets, supplied.Assets.Count))
            {
                indexed = (content.Assets, supplied.Assets.Count);
                entries.Clear();
                definitions.Clear();
                foreach (AssetEntry entry in content.Assets.Concat(supplied.Assets))
                {
                    entries[(entry.Key, entry.Kind)] = entry;
                }
            }

            return entries;
        }
    }

    public bool Contains(string key, Type type) => Find(key, type) is not null;

    /// <summary>False for what only other content uses: a style, or a definition with a parameter that has no default.</summary>
    public bool StandsAlone(AssetEntry entry) =>
        entry.Kind != AssetKind.Style && (Path.GetExtension(entry.File) != ".xml" || !DefinitionOf(entry).NeedsArguments);

    /// <summary>Acquires the asset that an attribute names; a failure is laid at that attribute.</summary>
    internal object Acquire(Setting key, Type type)
    {
        try
        {
            return Acquire(key.Value, type);
        }
        catch (Exception error) when (error is MissingAssetException or InvalidDataException)
        {
            throw key.Error(error.Message);
        }
    }

    internal byte[] ReadFile(AssetEntry entry, string file) => SourceOf(entry).Read(entry, file);

    internal FileSpan? Locate(AssetEntry entry) => SourceOf(entry).Locate(entry);

    internal Definition? FindDefinition(string key, AssetKind kind) => Find(key, kind) is { } entry ? DefinitionOf(entry) : null;

    internal Definition DefinitionOf(AssetEntry entry)
    {
        var file = (SourceOf(entry), entry.File);
        if (!definitions.TryGetValue(file, out List<Definition>? all))
        {
            definitions[file] = all = Definition.AllIn(entry.File, ReadFile(entry, entry.File));
        }

        return all.First(definition => definition.Key == entry.Key && definition.Kind == entry.Kind);
    }

    internal void OnTextRead(Setting text) => TextRead?.Invoke(text);

    private IContentSource SourceOf(AssetEntry entry) => entry.Bundle == "" ? supplied : content;

    private AssetEntry? Find(string? key, AssetKind kind) => key is null ? null : Entries.GetValueOrDefault((key, kind));

    private AssetEntry? Find(string key, Type type) => AssetReader.KindOf(type) is { } kind ? Find(key, kind) : null;

    private List<AssetEntry> FindAll(string label, Type type) =>
    [
        .. Entries.Values.Where(entry => entry.AnswersTo(label) && entry.Kind == AssetReader.KindOf(type))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal),
    ];
}
