/*
 * Matches each asset kind with its runtime class and its reading function in one table, which
 * serves both directions. The store asks KindOf to turn a requested type into a kind, then calls
 * Read to build the entry it found. Readers get the store as well, because they take their bytes
 * and definitions from it and may acquire other assets while they run.
 */
using Tovrel.Engine.Animation;
using Tovrel.Engine.Audio;
using Tovrel.Engine.BehaviourTrees;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Assets;

/// <summary>
/// The kinds of asset: the class of each, and how it is read. A new kind needs an <see cref="AssetKind"/> and a line here.
/// </summary>
internal static class AssetReader
{
    /// <summary>About twelve seconds of stereo. What is longer is music, and is not worth its size in memory.</summary>
    private const int StreamedFromBytes = 2 << 20;

    private static readonly (AssetKind Kind, Type Type, Func<AssetEntry, AssetStore, EngineObject> Read)[] Kinds =
    [
        (AssetKind.Template, typeof(GameObject), ReadTemplate),
        (AssetKind.Scene, typeof(Scene), ReadTemplate),
        (AssetKind.AnimationSet, typeof(AnimationSet), ReadAnimations),
        (AssetKind.Atlas, typeof(SpriteAtlas), AtlasReader.Read),
        (AssetKind.Texture, typeof(Texture), (entry, store) => Png.ToTexture(entry.Key, Bytes(entry, store))),
        (AssetKind.Sound, typeof(AudioClip), ReadSound),
        (AssetKind.Text, typeof(TextAsset), (entry, store) => new TextAsset(entry.Key, Bytes(entry, store))),
        (AssetKind.BehaviourTree, typeof(BehaviourTreeAsset), ReadTree),
    ];

    /// <summary>
    /// The value is nullable so that a type without a row yields null, not the enum's zero value,
    /// which could pass for a real kind.
    /// </summary>
    private static readonly Dictionary<Type, AssetKind?> KindsByType =
        Kinds.ToDictionary(row => row.Type, AssetKind? (row) => row.Kind);

    public static AssetKind? KindOf(Type type) => KindsByType.GetValueOrDefault(type);

    /// <summary>
    /// First throws for a kind that has no row, such as Style.
    /// </summary>
    public static EngineObject Read(AssetEntry entry, AssetStore store) =>
        Kinds.First(row => row.Kind == entry.Kind).Read(entry, store);

    private static GameObject ReadTemplate(AssetEntry entry, AssetStore store) =>
        new TemplateBuilder(store).Build(entry.Key, Xml(entry, store));

    private static AnimationSet ReadAnimations(AssetEntry entry, AssetStore store) =>
        AnimationReader.Read(entry.Key, Xml(entry, store), store);

    private static BehaviourTreeAsset ReadTree(AssetEntry entry, AssetStore store) =>
        new(entry.Key, store.DefinitionOf(entry).Element);

    /// <summary>
    /// Streaming needs a span from Locate, a length of at least 2,097,152 bytes and a non-null
    /// answer from Wav.Stream. If one is lacking, a null span included, the whole file is read into
    /// memory.
    /// </summary>
    private static AudioClip ReadSound(AssetEntry entry, AssetStore store) =>
        store.Locate(entry) is { Length: >= StreamedFromBytes } file && Wav.Stream(file) is { } music
            ? new AudioClip(entry.Key, music)
            : AudioClip.FromWav(entry.Key, Bytes(entry, store));

    private static Node Xml(AssetEntry entry, AssetStore store) => new Expander(store).Expand(store.DefinitionOf(entry));

    private static byte[] Bytes(AssetEntry entry, AssetStore store) => store.ReadFile(entry, entry.File);
}
