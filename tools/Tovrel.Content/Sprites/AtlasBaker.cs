/*
 * Packs the bitmaps of a list of pictures onto atlas pages and writes the pages, then a JSON sheet
 * that says where each sprite lies. Bake has Packing place one padded cell for each distinct
 * bitmap, and Paste fills that cell on its page. CellOf gives the cell's size to both steps, so a
 * cell never outgrows the place kept for it. RegionOf then steps over the padding to point at the
 * picture itself.
 */
using System.Text.Json;
using SkiaSharp;
using Tovrel.Content.Baking;

namespace Tovrel.Content.Sprites;

/// <summary>Puts pictures on the pages of an atlas.</summary>
internal static class AtlasBaker
{
    /// <summary>
    /// Each picture's edge pixels are repeated this far outwards, and its cell is aligned to as many, so that down to a quarter
    /// of its size it neither fades at its edge nor shows its neighbour.
    /// </summary>
    private const int Padding = 4;

    /// <summary>Disposes the pictures' bitmaps.</summary>
    public static void Bake(BundleWriter bundle, string name, List<Picture> pictures, string? includes = null)
    {
        if (pictures.GroupBy(picture => picture.Name).FirstOrDefault(same => same.Count() > 1) is { } twins)
        {
            throw new ContentException(
                twins.First().File, 1, $"{twins.Last().File} also gives the sprite \"{name}/{twins.Key}\"");
        }

        // Pictures that hold the same bitmap share one cell. The order of this list ties each
        // bitmap to its entry in packing.Places, so it must not change until the regions are made.
        List<SKBitmap> bitmaps = [.. pictures.Select(picture => picture.Bitmap).Distinct()];
        var packing = Packing.Of(bitmaps.ConvertAll(CellOf));
        string file = $"sprites/{name}.atlas";
        foreach ((int number, SKSizeI size) in packing.Pages.Index())
        {
            using SKBitmap page = Bitmaps.Blank(size.Width, size.Height);
            foreach (var (bitmap, place) in bitmaps.Zip(packing.Places).Where(cell => cell.Second.Page == number))
            {
                Paste(bitmap, page, place.Corner);
            }

            bundle.AddFile(AtlasSheet.PageFile(file, number), page.ToPng());
        }

        AtlasRegion[] regions =
            [.. pictures.Select(picture => RegionOf(picture, packing.Places[bitmaps.IndexOf(picture.Bitmap)]))];
        var sheet = new AtlasSheet(packing.Pages.Length, regions, includes);
        bundle.AddAsset(name, AssetKind.Atlas, file, JsonSerializer.SerializeToUtf8Bytes(sheet, ContentJson.Default.AtlasSheet));
        bitmaps.ForEach(bitmap => bitmap.Dispose());
    }

    /// <summary>
    /// A bitmap 30 wide is rounded up to 32 and gets 4 on either side, which makes a cell of 40.
    /// </summary>
    private static SKSizeI CellOf(SKBitmap bitmap) =>
        new(Packing.RoundUp(bitmap.Width, Padding) + 2 * Padding, Packing.RoundUp(bitmap.Height, Padding) + 2 * Padding);

    /// <summary>
    /// The rectangle is in page pixels while the size stays in sprite units, so the scale of
    /// rendering does not alter a sprite's size.
    /// </summary>
    private static AtlasRegion RegionOf(Picture picture, (int Page, SKPointI Corner) place) => new(
        picture.Name,
        place.Page,
        [place.Corner.X + Padding, place.Corner.Y + Padding, picture.Bitmap.Width, picture.Bitmap.Height],
        [picture.Size.X, picture.Size.Y],
        [picture.Pivot.X, picture.Pivot.Y],
        [picture.Border.X, picture.Border.Y, picture.Border.Z, picture.Border.W]);

    private static void Paste(SKBitmap bitmap, SKBitmap page, SKPointI corner)
    {
        SKSizeI cell = CellOf(bitmap);
        for (int y = 0; y < cell.Height; y++)
        {
            // Clamping repeats the first row above the picture and the last row below it: y from 0
            // to 4 reads row 0.
            Span<uint> from = bitmap.Row(Math.Clamp(y - Padding, 0, bitmap.Height - 1));
            Span<uint> to = page.Row(corner.Y + y).Slice(corner.X, cell.Width);
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            // Covers the right padding and also what rounding added: a bitmap 30 wide fills
            // columns 34 to 39 of its cell of 40.
            to[(Padding + from.Length)..].Fill(from[^1]);
        }
    }
}
