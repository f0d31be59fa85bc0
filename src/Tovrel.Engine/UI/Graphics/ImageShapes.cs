/*
 * Turns one image into quads for a UIPainter, which projects and culls them. Slices cuts the area
 * and the sprite into matching grids of three by three cells and trims them to the shown part,
 * while Pie lays triangles round the centre. Both reckon in fractions from the bottom left and
 * leave the flip to texture coordinates to UvAt.
 */
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Cuts an image into quads.</summary>
internal static class ImageShapes
{
    private const int Octants = 8;

    /// <summary>Draws what lies within <paramref name="shown"/> of a sprite whose middle is stretched to fill the area.</summary>
    public static void Slices(in UIPainter painter, Sprite? sprite, Rect area, float borderScale, Rect shown, uint color)
    {
        Vector4 border = borderScale > 0 ? sprite?.Border ?? default : default;
        (Vector2 low, Vector2 high) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));

        // In an area too small for them all the borders shrink alike, which keeps round corners round.
        Vector2 room = area.Size / (low + high);
        // Without borders the division above gives infinity, so borderScale wins; an empty area
        // would give NaN instead. Borders of 40 and 40 in a width of 60 give 0.75, so each takes
        // 30 and the middle column vanishes.
        float scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        Vector2 native = sprite?.Size ?? Vector2.One;
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / native, Vector2.One - high / native, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect cell = Cell(lines, column, row);
                Rect part = cell.Intersect(shown);
                if (!part.IsEmpty)
                {
                    Rect source = Cell(cuts, column, row);
                    // The source is trimmed in proportion to the cell, so a partial fill uncovers
                    // the sprite rather than squeezing it.
                    Vector2 from = UvAt(sprite, source.Min + (part.Min - cell.Min) / cell.Size * source.Size);
                    Vector2 to = UvAt(sprite, source.Min + (part.Max - cell.Min) / cell.Size * source.Size);
                    // UvAt turns Y over, so the two corners must be sorted again.
                    painter.Fill(part, sprite?.Texture, Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)), color);
                }
            }
        }
    }

    /// <summary>Draws a share of a full turn as a fan, one triangle to each half of a side.</summary>
    public static void Pie(in UIPainter painter, Sprite? sprite, Rect area, float share, bool clockwise, uint color)
    {
        Vertex centre = painter.Corner(area.Center, UvAt(sprite, new Vector2(0.5f)));
        float sense = clockwise ? 1 : -1;
        for (int octant = 0; octant < share * Octants; octant++)
        {
            Vertex from = OnRim(painter, sprite, area, sense * octant / Octants);
            // A share of 0.3 makes three triangles, the last ending at 0.3 instead of 0.375.
            Vertex to = OnRim(painter, sprite, area, sense * MathF.Min(share, (octant + 1f) / Octants));
            // The repeated corner folds the quad into a triangle.
            painter.Add(new Quad(sprite?.Texture, centre, from, to, to, color));
        }
    }

    private static Vertex OnRim(in UIPainter painter, Sprite? sprite, Rect area, float turns)
    {
        (float x, float y) = float.SinCosPi(2 * turns);
        // Dividing by the larger component pushes a point on the circle out to the square: an
        // eighth of a turn gives (1, 1), the top right corner.
        Vector2 fraction = new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        return painter.Corner(area.Min + area.Size * fraction, UvAt(sprite, fraction));
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private static Vector2 UvAt(Sprite? sprite, Vector2 fromBottomLeft) =>
        sprite is null ? default : sprite.Uv.Min + sprite.Uv.Size * (fromBottomLeft with { Y = 1 - fromBottomLeft.Y });
}
