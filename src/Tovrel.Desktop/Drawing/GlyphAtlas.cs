using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Tovrel.Desktop.Drawing;

/// <summary>White pictures of glyphs and of their outlines, each drawn when first wanted at a pixel size.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>The largest size worth a picture of its own; bigger text is magnified.</summary>
    public const float LargestSize = 384;

    private const int PageSize = 1536;
    private const int Margin = 1;
    private const int LeastFramesToAPage = 600;

    private readonly GraphicsDevice device;
    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(int CodePoint, float Size, float Outline), Picture> pictures = [];
    private readonly List<Texture2D> pages = [];
    private byte[] pixels = [];
    private ShelfPacker packer = new(PageSize, PageSize);
    private int framesSinceFresh;

    public GlyphAtlas(GraphicsDevice device, string fontPath)
    {
        this.device = device;
        typeface = SKTypeface.FromFile(fontPath) ?? throw new InvalidDataException($"{fontPath} is not a font.");
        font = new SKFont(typeface) { Hinting = SKFontHinting.None, Subpixel = true };
    }

    /// <summary>
    /// Call between frames. Starts afresh before the page is full, since most of it is stale by then, and text on two pages
    /// takes twice the draw calls.
    /// </summary>
    public void Tidy()
    {
        // In a large window the text on show may need a second page by itself, and is then left to it.
        bool isNearlyFull = pages.Count > 1 || packer.Bottom > PageSize * 4 / 5;
        if (pages.Count > 2 || (++framesSinceFresh > LeastFramesToAPage && isNearlyFull))
        {
            while (pages.Count > 1)
            {
                pages[^1].Dispose();
                pages.RemoveAt(pages.Count - 1);
            }

            pictures.Clear();
            packer = new ShelfPacker(PageSize, PageSize);
            framesSinceFresh = 0;
        }
    }

    /// <summary>The glyph at a size in pixels, fattened by <paramref name="outline"/> pixels; no page for a blank.</summary>
    public Picture Get(int codePoint, float size, float outline)
    {
        if (!pictures.TryGetValue((codePoint, size, outline), out var picture))
        {
            pictures[(codePoint, size, outline)] = picture = Paint(codePoint, size, outline);
        }

        return picture;
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        paint.Dispose();
        font.Dispose();
        typeface.Dispose();
    }

    private unsafe Picture Paint(int codePoint, float size, float outline)
    {
        font.Size = size;
        using var path = font.GetGlyphPath(font.GetGlyph(codePoint));
        if (path is null || path.IsEmpty)
        {
            return default;
        }

        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin), outwards: true);
        var format = new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (pixels.Length < format.BytesSize)
        {
            pixels = new byte[format.BytesSize * 2];
        }

        fixed (byte* start = pixels)
        {
            using var surface = SKSurface.Create(format, (nint)start);
            paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = outline * 2;
            surface.Canvas.Clear();
            surface.Canvas.Translate(-box.Left, -box.Top);
            surface.Canvas.DrawPath(path, paint);
        }

        var place = Reserve(box.Width, box.Height);
        pages[^1].SetData(0, place, pixels, 0, format.BytesSize);

        // Half of the blank margin stays outside the quad, so that filtering never reaches a neighbour.
        var inset = new Vector2(Margin / 2f);
        return new Picture(
            pages[^1],
            new PixelBox(new Vector2(box.Left, box.Top) + inset, new Vector2(box.Right, box.Bottom) - inset),
            (new Vector2(place.Left, place.Top) + inset) / PageSize,
            (new Vector2(place.Right, place.Bottom) - inset) / PageSize);
    }

    private Xna.Rectangle Reserve(int width, int height)
    {
        if (pages.Count > 0 && packer.Reserve(width, height) is { } corner)
        {
            return new Xna.Rectangle(corner.X, corner.Y, width, height);
        }

        pages.Add(new Texture2D(device, PageSize, PageSize));
        packer = new ShelfPacker(PageSize, PageSize);
        return new Xna.Rectangle(packer.Reserve(width, height)!.Value, new Xna.Point(width, height));
    }

    /// <summary>Where a glyph lies on its page, and its box in pixels around its origin on the baseline.</summary>
    public readonly record struct Picture(Texture2D? Page, PixelBox Box, Vector2 UvMin, Vector2 UvMax);
}
