using System.Text;

namespace Tovrel.Engine.Assets;

/// <summary>Assets kept in memory. They are found before the baked ones of the same key.</summary>
public sealed class SuppliedContent : IContentSource
{
    private readonly List<AssetEntry> assets = [];
    private readonly Dictionary<string, byte[]> files = [];
    private readonly Dictionary<AssetEntry, Func<EngineObject>> makers = [];

    public IReadOnlyList<AssetEntry> Assets => assets;

    /// <summary>Adds what an XML file of this name and text defines: templates, a scene, styles, animation sets.</summary>
    public void AddXml(string file, string xml)
    {
        files[file] = Encoding.UTF8.GetBytes(xml);
        assets.AddRange(Definition.AllIn(file, files[file]).Select(found => new AssetEntry(found.Key, found.Kind, "", file)));
    }

    /// <summary>Adds a table or a script.</summary>
    public void AddText(string key, string text, string? label = null) =>
        Add(key, () => new TextAsset(key, Encoding.UTF8.GetBytes(text)), label);

    /// <summary>
    /// Adds an asset, or a template made with <see cref="GameObject.CreateDetached"/>; it is made anew at each loading.
    /// </summary>
    public void Add<T>(string key, Func<T> make, string? label = null)
        where T : EngineObject
    {
        AssetKind kind = AssetReader.KindOf(typeof(T)) ?? throw new ArgumentException($"{typeof(T).Name} is no kind of asset.");
        var entry = new AssetEntry(key, kind, "", key) { Label = label };
        assets.Add(entry);
        makers[entry] = make;
    }

    public byte[] Read(AssetEntry asset, string file) => files[file];

    internal EngineObject? Make(AssetEntry asset) => makers.GetValueOrDefault(asset)?.Invoke();
}
