namespace Tovrel.Desktop.Drawing;

/// <summary>Cuts quads to their mask here, where the card's scissor would cost a draw call for each mask.</summary>
internal static class PolygonClipper
{
    /// <summary>Each of the four edges adds at most one corner to a convex quad, and two to a twisted one.</summary>
    public const int MostCorners = 16;

    /// <summary>Writes the corners of what is left of the quad, and returns how many there are.</summary>
    public static int Clip(ReadOnlySpan<PixelVertex> quad, in PixelBox box, Span<PixelVertex> result)
    {
        Span<PixelVertex> scratch = stackalloc PixelVertex[MostCorners];
        var count = Cut(quad, new Vector3(1, 0, -box.Min.X), scratch);
        count = Cut(scratch[..count], new Vector3(-1, 0, box.Max.X), result);
        count = Cut(result[..count], new Vector3(0, 1, -box.Min.Y), scratch);
        return Cut(scratch[..count], new Vector3(0, -1, box.Max.Y), result);
    }

    private static int Cut(ReadOnlySpan<PixelVertex> polygon, Vector3 edge, Span<PixelVertex> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            ref readonly var from = ref polygon[i];
            ref readonly var to = ref polygon[(i + 1) % polygon.Length];
            var fromInside = Vector3.Dot(edge, from.Position);
            var toInside = Vector3.Dot(edge, to.Position);
            if (fromInside >= 0)
            {
                result[count++] = from;
            }

            if (fromInside >= 0 != toInside >= 0)
            {
                result[count++] = PixelVertex.Lerp(from, to, fromInside / (fromInside - toInside));
            }
        }

        return count;
    }
}
