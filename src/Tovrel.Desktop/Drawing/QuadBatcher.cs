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
    private const int UsualQuads = 2048;

    // For each cell of a coarse grid over the picture, the last batch that draws there.
    private readonly int[] topBatch = new int[Columns * Rows];
    private readonly List<TTexture> textures = [];

    // The quads in the order in which they came, the batch of each, and how many each batch has.
    private readonly List<PixelVertex> corners = new(UsualQuads * 4);
    private readonly List<int> batchOfQuad = new(UsualQuads);
    private readonly List<int> quadsOfBatch = [];
    private PixelBox picture;
    private Vector2 cellsPerPixel;

    public int Count => textures.Count;

    public int Quads => batchOfQuad.Count;

    public TTexture TextureOf(int batch) => textures[batch];

    public int QuadsOf(int batch) => quadsOfBatch[batch];

    /// <summary>Writes every quad, batch after batch: four corners each, in order around it.</summary>
    public void CopyTo(Span<PixelVertex> target)
    {
        Span<int> next = stackalloc int[Count];
        for (int batch = 1; batch < Count; batch++)
        {
            next[batch] = next[batch - 1] + quadsOfBatch[batch - 1];
        }

        for (int quad = 0; quad < Quads; quad++)
        {
            CollectionsMarshal.AsSpan(corners).Slice(quad * 4, 4).CopyTo(target[(next[batchOfQuad[quad]]++ * 4)..]);
        }
    }

    public void Begin(Vector2 pictureSize)
    {
        picture = new PixelBox(Vector2.Zero, pictureSize);
        cellsPerPixel = new Vector2(Columns, Rows) / pictureSize;
        textures.Clear();
        corners.Clear();
        batchOfQuad.Clear();
        quadsOfBatch.Clear();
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

        var batch = Place(texture, visible);
        if (unmasked == bounds)
        {
            Append(batch, quad);
            return;
        }

        Span<PixelVertex> polygon = stackalloc PixelVertex[PolygonClipper.MostCorners];
        var count = PolygonClipper.Clip(quad, clip, polygon);
        for (var i = 1; i + 1 < count; i += 2)
        {
            Append(batch, [polygon[0], polygon[i], polygon[i + 1], polygon[Math.Min(i + 2, count - 1)]]);
        }
    }

    private void Append(int batch, ReadOnlySpan<PixelVertex> quad)
    {
        corners.AddRange(quad);
        batchOfQuad.Add(batch);
        quadsOfBatch[batch]++;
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
            textures.Add(texture);
            quadsOfBatch.Add(0);
        }

        for (var row = top; row <= bottom; row++)
        {
            topBatch.AsSpan(row * Columns + left, width).Fill(batch);
        }

        return batch;
    }

    private (int Column, int Row) CellAt(Vector2 pixel) =>
        (Math.Min((int)(pixel.X * cellsPerPixel.X), Columns - 1), Math.Min((int)(pixel.Y * cellsPerPixel.Y), Rows - 1));
}
