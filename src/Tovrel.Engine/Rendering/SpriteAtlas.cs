using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Rendering;

/// <summary>Sprites that are loaded together.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, Sprite> sprites) : Asset(name)
{
    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public Sprite? GetSprite(string spriteName) => sprites.GetValueOrDefault(spriteName);
}
