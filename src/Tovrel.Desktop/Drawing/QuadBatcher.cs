using System.Runtime.InteropServices;

namespace Tovrel.Desktop.Drawing;

/// <summary>
/// Gathers a frame's quads into few batches of one texture each. A quad joins an earlier batch of its texture whenever
/// nothing that must lie under it is drawn later than that batch, so twenty health bars with numbers take two batches, not forty.
/// </summary>
internal sealed class QuadBatcher<TTexture>
    where TTexture : class
{
    private const int Columns = 64;
    private const int Rows = 112;

    // For each cell of a coarse grid over the picture, the last batch that draws there.
    private readonly int[] topBatch = new int[Columns * Rows];
    private readonly List<TTexture> textures = [];
    private readonly List<List<PixelVertex>> vertices = [];
    private PixelBox picture;
    private Vector2 cellsPerPixel;

    public int Count => textures.Count;

    public TTexture TextureOf(int batch) => textures[batch];

    /// <summary>Four corners to a quad, in order around it.</summary>
    public ReadOnlySpan<PixelVertex> VerticesOf(int batch) => CollectionsMarshal.AsSpan(vertices[batch]);

    public void Begin(Vector2 pictureSize)
    {
        picture = new PixelBox(Vector2.Zero, pictureSize);
        cellsPerPixel = new Vector2(Columns, Rows) / pictureSize;
        textures.Clear();
        Array.Clear(topBatch);
    }

    public void Add(TTexture texture, ReadOnlySpan<PixelVertex> quad, in PixelBox clip)
    {
        var bounds = PixelBox.Around(quad);
        var unmasked = bounds.Intersect(clip);
        var visible = unmasked.Intersect(picture);
        if (visible.IsEmpty)
        {
            return;
        }

        var batch = vertices[Place(texture, visible)];
        if (unmasked == bounds)
        {
            batch.AddRange(quad);
            return;
        }

        Span<PixelVertex> polygon = stackalloc PixelVertex[PolygonClipper.MostCorners];
        var corners = PolygonClipper.Clip(quad, clip, polygon);
        for (var i = 1; i + 1 < corners; i += 2)
        {
            batch.Add(polygon[0]);
            batch.AddRange(polygon.Slice(i, 2));
            batch.Add(polygon[Math.Min(i + 2, corners - 1)]);
        }
    }

    private int Place(TTexture texture, in PixelBox visible)
    {
        var (left, top) = CellAt(visible.Min);
        var (right, bottom) = CellAt(visible.Max);
        var width = right - left + 1;

        var batch = 0;
        for (var row = top; row <= bottom; row++)
        {
            foreach (var below in topBatch.AsSpan(row * Columns + left, width))
            {
                batch = Math.Max(batch, below);
            }
        }

        while (batch < textures.Count && textures[batch] != texture)
        {
            batch++;
        }

        if (batch == textures.Count)
        {
            Open(texture);
        }

        for (var row = top; row <= bottom; row++)
        {
            topBatch.AsSpan(row * Columns + left, width).Fill(batch);
        }

        return batch;
    }

    private void Open(TTexture texture)
    {
        if (vertices.Count == textures.Count)
        {
            vertices.Add([]);
        }

        vertices[textures.Count].Clear();
        textures.Add(texture);
    }

    private (int Column, int Row) CellAt(Vector2 pixel) =>
        (Math.Min((int)(pixel.X * cellsPerPixel.X), Columns - 1), Math.Min((int)(pixel.Y * cellsPerPixel.Y), Rows - 1));
}
