using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Drawing;

/// <summary>A corner for the graphics card. It lies at (x·w, y·w, w), x and y being pixels down from the top left.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct PixelVertex(Vector3 Position, uint Rgba, Vector2 Uv)
{
    public PixelVertex(Vector2 pixel, float w, uint rgba, Vector2 uv)
        : this(new Vector3(pixel * w, w), rgba, uv)
    {
    }

    public Vector2 Pixel => new Vector2(Position.X, Position.Y) / Position.Z;

    /// <summary>Correct under perspective, because the position is homogeneous.</summary>
    public static PixelVertex Lerp(in PixelVertex a, in PixelVertex b, float t)
    {
        var rgba = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            rgba |= (uint)(float.Lerp((a.Rgba >> shift) & 0xFF, (b.Rgba >> shift) & 0xFF, t) + 0.5f) << shift;
        }

        return new PixelVertex(Vector3.Lerp(a.Position, b.Position, t), rgba, Vector2.Lerp(a.Uv, b.Uv, t));
    }
}
