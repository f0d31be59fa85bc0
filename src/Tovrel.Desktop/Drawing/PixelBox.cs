/*
 * Bounds a quad's corners and cuts that box to others, which tells QuadBatcher what is visible.
 */
namespace Tovrel.Desktop.Drawing;

/// <summary>A rectangle in pixels, measured down from the top left of the picture.</summary>
internal readonly record struct PixelBox(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Written as a negation so that a NaN side counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public static PixelBox Around(ReadOnlySpan<PixelVertex> corners)
    {
        var min = corners[0].Pixel;
        var max = min;
        foreach (ref readonly var corner in corners[1..])
        {
            var pixel = corner.Pixel;
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        return new PixelBox(min, max);
    }

    /// <summary>
    /// Boxes that lie apart give a Min beyond Max, as 0..10 and 20..30 give 20..10, and IsEmpty
    /// catches that.
    /// </summary>
    public PixelBox Intersect(in PixelBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
