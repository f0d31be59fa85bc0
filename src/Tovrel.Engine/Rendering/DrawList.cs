using System.Runtime.InteropServices;

namespace Tovrel.Engine.Rendering;

/// <summary>A corner of a quad, in screen units.</summary>
/// <param name="Uv">Fractions of the texture, from its top left.</param>
/// <param name="W">The distance along the camera's view, for perspective-correct texturing; 1 for anything flat.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, float W = 1);

/// <summary>Four corners in order round the quad, times a packed colour. Without a texture it is plain colour.</summary>
public readonly record struct Quad(Texture? Texture, Vertex A, Vertex B, Vertex C, Vertex D, uint Color);

/// <summary>One character. The axes are the sides of its em square on the screen; the origin lies on its baseline.</summary>
/// <param name="Outline">Above 0, the shape grown all round by this fraction of the font size is drawn instead.</param>
public readonly record struct Glyph(int CodePoint, Vector2 Origin, Vector2 XAxis, Vector2 YAxis, uint Color, float Outline = 0);

/// <summary>A run of consecutive quads or glyphs under one clip rectangle.</summary>
public readonly record struct DrawRun(bool IsGlyphs, int Start, int Count, Rect Clip);

/// <summary>The picture of one frame, back to front. It is reused from frame to frame.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];
    private readonly List<Glyph> glyphs = [];
    private readonly List<DrawRun> runs = [];

    public Color Background { get; set; } = Color.Black;

    /// <summary>The screen rectangle that what is added next is cut to.</summary>
    public Rect Clip { get; set; } = Screen.Bounds;

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<DrawRun> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        quads.Clear();
        glyphs.Clear();
        runs.Clear();
        Background = Color.Black;
        Clip = Screen.Bounds;
    }

    public void Add(in Quad quad)
    {
        Extend(isGlyphs: false, quads.Count);
        quads.Add(quad);
    }

    public void Add(in Glyph glyph)
    {
        Extend(isGlyphs: true, glyphs.Count);
        glyphs.Add(glyph);
    }

    private void Extend(bool isGlyphs, int index)
    {
        if (runs is [.., var last] && last.IsGlyphs == isGlyphs && last.Clip == Clip)
        {
            runs[^1] = last with { Count = last.Count + 1 };
        }
        else
        {
            runs.Add(new DrawRun(isGlyphs, index, 1, Clip));
        }
    }
}
