/*
 * Makes, measures, crops and encodes bitmaps of four bytes a pixel. Blank sets the format, and Row
 * relies on it to show a line of pixels as one uint each. InkBounds and Crop work on those rows,
 * where a value of zero is a wholly transparent pixel.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrel.Content.Sprites;

/// <summary>Premultiplied RGBA bitmaps.</summary>
internal static class Bitmaps
{
    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>
    /// The span is a view of the bitmap's own memory: writing to it draws, and it must not outlive
    /// the bitmap. Rows are found by RowBytes, as a row may take more bytes than its pixels.
    /// </summary>
    public static Span<uint> Row(this SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width * sizeof(uint)));

    /// <summary>The least rectangle that holds all that is drawn; empty when nothing is.</summary>
    public static SKRectI InkBounds(this SKBitmap bitmap)
    {
        SKRectI? bounds = null;
        for (int y = 0; y < bitmap.Height; y++)
        {
            Span<uint> row = bitmap.Row(y);
            if (row.IndexOfAnyExcept(0u) is >= 0 and int left)
            {
                // Right and bottom are exclusive: a single pixel at column 5 of row 2 gives 5, 2,
                // 6, 3.
                var line = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                bounds = SKRectI.Union(bounds ?? line, line);
            }
        }

        return bounds ?? SKRectI.Empty;
    }

    /// <summary>A copy of an area, which is transparent where it reaches outside.</summary>
    public static SKBitmap Crop(this SKBitmap bitmap, SKRectI area)
    {
        SKBitmap copy = Blank(area.Width, area.Height);
        var inside = SKRectI.Intersect(area, bitmap.Info.Rect);
        for (int y = inside.Top; y < inside.Bottom; y++)
        {
            // An area that begins at column -2 has its first inside pixel at column 0, which lands
            // in column 2 of the copy.
            bitmap.Row(y)[inside.Left..inside.Right].CopyTo(copy.Row(y - area.Top)[(inside.Left - area.Left)..]);
        }

        return copy;
    }

    public static byte[] ToPng(this SKBitmap bitmap)
    {
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return png.ToArray();
    }
}
