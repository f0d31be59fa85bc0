/*
 * Builds a sprite atlas from its JSON sheet: one texture per page, then one sprite per region, cut
 * from the page that the region names. A sheet may include another atlas, whose sprites are then
 * found under this one too.
 */
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Assets;

/// <summary>Reads a baked atlas, without decoding its pages.</summary>
internal static class AtlasReader
{
    public static SpriteAtlas Read(AssetEntry entry, AssetStore store)
    {
        AtlasSheet sheet = ContentJson.Read(store.ReadFile(entry, entry.File), ContentJson.Default.AtlasSheet);
        // The included sprites are copied into a new dictionary, so a region of the same name
        // replaces one here without changing the included atlas.
        Dictionary<string, Sprite> sprites = sheet.Includes is null
            ? []
            : new(((SpriteAtlas)store.Acquire(sheet.Includes, typeof(SpriteAtlas))).Sprites);
        Texture[] pages =
        [
            .. Enumerable.Range(0, sheet.Pages)
                .Select(page =>
                    Png.ToTexture($"{entry.Key}.{page}", store.ReadFile(entry, AtlasSheet.PageFile(entry.File, page)))),
        ];

        // Only this atlas's own pages and sprites are listed; included ones stay with their atlas.
        List<Asset> owned = [.. pages];
        foreach (AtlasRegion region in sheet.Sprites)
        {
            Texture page = pages[region.Page];
            // Pixel pairs are divided by the page size: (64, 128) on a 256 by 256 page becomes
            // (0.25, 0.5).
            var pageSize = new Vector2(page.Width, page.Height);
            int[] pixels = region.Pixels;
            owned.Add(sprites[region.Name] = new Sprite(region.Name)
            {
                Texture = page,
                Uv = new Rect(new Vector2(pixels[0], pixels[1]) / pageSize, new Vector2(pixels[2], pixels[3]) / pageSize),
                Size = new Vector2(region.Size),
                Pivot = new Vector2(region.Pivot),
                Border = new Vector4(region.Border),
            });
        }

        return new SpriteAtlas(entry.Key, sprites) { Owned = owned };
    }
}
