using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Rendering;

/// <summary>Sprites that are loaded together.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, Sprite> sprites) : Asset(name)
{
    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>The pages and sprites that are unloaded with it.</summary>
    internal List<Asset> Owned { get; init; } = [];

    public Sprite? GetSprite(string spriteName) => sprites.GetValueOrDefault(spriteName);

    protected override void OnUnloaded() => Owned.ForEach(asset => asset.DestroyNow());
}
