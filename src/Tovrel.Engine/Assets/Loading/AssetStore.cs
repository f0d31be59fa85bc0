/*
 * Keeps one record per loaded asset, found by its entry or by the object itself, and shares it
 * between callers by counting. Read pushes a record on the reading stack while its asset is built,
 * and Held adds whatever is acquired meanwhile to the record on top. Release walks the other way:
 * the last use removes the record, destroys the asset and gives back its dependencies. Each
 * successful Acquire therefore needs one Release.
 */
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Assets;

/// <summary>
/// Loads assets at once and counts their uses. What an asset acquires while it is read, it holds until it is unloaded.
/// </summary>
public sealed partial class AssetStore(IContentSource content, SuppliedContent supplied)
{
    /// <summary>
    /// Both maps compare by reference, so two assets or entries with equal contents are still
    /// counted apart.
    /// </summary>
    private readonly Dictionary<AssetEntry, LoadedAsset> byEntry = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, LoadedAsset> byValue = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<LoadedAsset> reading = [];

    /// <summary>For the type <see cref="Scene"/>, gives the template whose children are the scene's roots.</summary>
    public object Acquire(string key, Type type) => type == typeof(Sprite)
        ? AcquireSprite(key)
        : Acquire(Find(key, type) ?? throw new MissingAssetException(AssetReader.KindOf(type)?.ToString() ?? type.Name, key));

    public object Acquire(AssetEntry entry)
    {
        if (byEntry.TryGetValue(entry, out LoadedAsset? loaded))
        {
            loaded.Uses++;
            return Held(loaded);
        }

        return AcquireUnloaded(entry);
    }

    /// <summary>
    /// The list is a record of its own, with the assets as its dependencies, so releasing the list
    /// gives back each of them. If one fails to load, Read gives back those acquired before it.
    /// </summary>
    public List<T> AcquireAll<T>(string label) => (List<T>)Held(Read(null, () =>
    {
        List<T> assets = [.. FindAll(label, typeof(T)).Select(Acquire).Cast<T>()];
        return assets.Count > 0 ? assets : throw new MissingAssetException("asset labelled", label);
    }));

    /// <summary>False when it is not something that was acquired here and is still held.</summary>
    public bool Release(object asset)
    {
        if (!byValue.TryGetValue(asset, out LoadedAsset? loaded))
        {
            return false;
        }

        if (--loaded.Uses == 0)
        {
            byValue.Remove(asset);
            // A sprite or list has no entry and is only forgotten here; destroying it would break
            // a sprite that its atlas still owns.
            if (loaded.Entry is { } entry)
            {
                byEntry.Remove(entry);
                ((EngineObject)asset).DestroyNow();
            }

            ReleaseDependencies(loaded);
        }

        return true;
    }

    public bool IsLoaded(string key, Type type) => Find(key, type) is { } entry && byEntry.ContainsKey(entry);

    public int UseCount(object asset) => byValue.GetValueOrDefault(asset)?.Uses ?? 0;

    /// <summary>The keys of the atlases that a loaded asset holds, itself or through others.</summary>
    public IEnumerable<string> AtlasesHeldBy(object asset) => byValue[asset].Dependencies
        .SelectMany(held => held is SpriteAtlas atlas ? [atlas.Name] : AtlasesHeldBy(held))
        .Distinct();

    /// <summary>
    /// A loaded asset gives an empty array, since it holds its atlases already; names that match no
    /// atlas entry are left out.
    /// </summary>
    internal string[] UnloadedAtlasesOf(string key, Type type) => Find(key, type) is { } entry && !byEntry.ContainsKey(entry)
        ? [.. (entry.Atlases ?? []).Where(name => Find(name, AssetKind.Atlas) is { } atlas && !byEntry.ContainsKey(atlas))]
        : [];

    private object AcquireUnloaded(AssetEntry entry)
    {
        // An entry joins byEntry only after its read has ended, so a circular reference would miss
        // the cache and recurse without end. The stack shows that the entry is still being read.
        if (reading.Any(outer => ReferenceEquals(outer.Entry, entry)))
        {
            throw new InvalidDataException($"\"{entry.Key}\" is built on itself.");
        }

        return Held(byEntry[entry] = Read(entry, () => supplied.Make(entry) ?? AssetReader.Read(entry, this)));
    }

    private object AcquireSprite(string key) => Held(Read(null, () =>
    {
        Sprite? sprite = key.Split('/', 2) is [var atlas, var name]
            ? ((SpriteAtlas)Acquire(atlas, typeof(SpriteAtlas))).GetSprite(name)
            : null;
        return sprite ?? throw new MissingAssetException("sprite", key);
    }));

    private LoadedAsset Read(AssetEntry? entry, Func<object> read)
    {
        var loaded = new LoadedAsset(entry);
        reading.Push(loaded);
        try
        {
            loaded.Value = read();
        }
        catch
        {
            ReleaseDependencies(loaded);
            throw;
        }
        finally
        {
            reading.Pop();
        }

        // Asking twice for one sprite first raises its atlas from 1 use to 2. The second record is
        // then dropped, which returns the atlas to 1, and the sprite's own record goes to 2.
        if (byValue.TryAdd(loaded.Value, loaded))
        {
            return loaded;
        }

        // A sprite that is held already.
        ReleaseDependencies(loaded);
        byValue[loaded.Value].Uses++;
        return byValue[loaded.Value];
    }

    /// <summary>
    /// With an empty stack the caller outside is the holder and must release the asset itself. An
    /// asset acquired twice by one holder is listed twice, and so released twice.
    /// </summary>
    private object Held(LoadedAsset loaded)
    {
        if (reading.TryPeek(out LoadedAsset? holder))
        {
            holder.Dependencies.Add(loaded.Value);
        }

        return loaded.Value;
    }

    private void ReleaseDependencies(LoadedAsset loaded) => loaded.Dependencies.ForEach(held => Release(held));
}
