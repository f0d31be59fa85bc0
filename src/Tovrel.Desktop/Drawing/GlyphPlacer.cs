using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>
/// Turns glyphs into quads. Upright text that keeps its size is drawn at exactly that size, on whole pixels. Text that
/// grows, shrinks or turns is scaled down from a few fixed sizes, or it would need new pictures in every frame.
/// </summary>
internal sealed class GlyphPlacer(GlyphAtlas atlas)
{
    private HashSet<float> sizesNow = [];
    private HashSet<float> sizesBefore = [];

    public void BeginFrame()
    {
        (sizesNow, sizesBefore) = (sizesBefore, sizesNow);
        sizesNow.Clear();
        atlas.Tidy();
    }

    /// <summary>Fills in the four corners and returns their texture; null when there is nothing to draw.</summary>
    public Texture2D? Place(in Glyph glyph, in Letterbox letterbox, Span<PixelVertex> corners)
    {
        Vector2 origin = letterbox.ToPixels(glyph.Origin);
        Vector2 right = new Vector2(glyph.XAxis.X, -glyph.XAxis.Y) * letterbox.Scale;
        Vector2 down = new Vector2(-glyph.YAxis.X, glyph.YAxis.Y) * letterbox.Scale;
        float wanted = Quantise(Math.Max(right.Length(), down.Length()), 64);
        if (!(wanted >= 1))
        {
            return null;
        }

        sizesNow.Add(wanted);
        bool upright = Vector2.Distance(right, new Vector2(wanted, 0)) + Vector2.Distance(down, new Vector2(0, wanted)) < 0.05f;
        float size;
        if (upright && wanted <= GlyphAtlas.LargestSize && sizesBefore.Contains(wanted))
        {
            size = Quantise(wanted, 4);
            (origin, right, down) = (Vector2.Round(origin), Vector2.UnitX, Vector2.UnitY);
        }
        else
        {
            size = Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted))), 16, GlyphAtlas.LargestSize);
            (right, down) = (right / size, down / size);
        }

        float outline = glyph.Outline > 0 ? Math.Max(0.25f, Quantise(Math.Min(glyph.Outline, 0.5f) * size, 4)) : 0;
        (Texture2D? page, (Vector2 min, Vector2 max), Vector2 uvMin, Vector2 uvMax) = atlas.Get(glyph.CodePoint, size, outline);
        corners[0] = new PixelVertex(origin + right * min.X + down * min.Y, 1, glyph.Color, uvMin);
        corners[1] = new PixelVertex(origin + right * max.X + down * min.Y, 1, glyph.Color, new Vector2(uvMax.X, uvMin.Y));
        corners[2] = new PixelVertex(origin + right * max.X + down * max.Y, 1, glyph.Color, uvMax);
        corners[3] = new PixelVertex(origin + right * min.X + down * max.Y, 1, glyph.Color, new Vector2(uvMin.X, uvMax.Y));
        return page;
    }

    private static float Quantise(float pixels, int stepsPerPixel) => MathF.Round(pixels * stepsPerPixel) / stepsPerPixel;
}
