/*
 * Checks how quads are gathered into batches by texture: few batches, no change of order where
 * quads overlap, and correct cutting at a mask. Each test adds quads to a batcher begun in the
 * constructor with a picture of 540 by 960, then reads the batches back. CornersOf picks out one
 * batch's vertices, and Quad builds an upright box whose tag travels in the colour.
 */
using Tovrel.Desktop.Drawing;

namespace Tovrel.Desktop.Tests;

public class QuadBatcherTests
{
    private static PixelVertex[] CornersOf<T>(QuadBatcher<T> batcher, int batch)
        where T : class
    {
        var all = new PixelVertex[batcher.Quads * 4];
        batcher.CopyTo(all);
        // The vertices lie batch after batch, four to a quad, so the quads of all earlier batches
        // are skipped first.
        return [.. all.Skip(Enumerable.Range(0, batch).Sum(batcher.QuadsOf) * 4).Take(batcher.QuadsOf(batch) * 4)];
    }

    private static readonly PixelBox Picture = new(Vector2.Zero, new Vector2(540, 960));

    private readonly QuadBatcher<string> batcher = new();

    public QuadBatcherTests() => batcher.Begin(Picture.Max);

    [Fact]
    public void Health_bars_that_alternate_sprites_and_text_share_two_batches()
    {
        for (int bar = 0; bar < 25; bar++)
        {
            // Bars stand 100 apart and are 70 wide, so they never touch each other. Each glyph
            // covers only its own bar, so all sprites can be drawn first and all glyphs after
            // them.
            var corner = new Vector2(20 + bar % 5 * 100, 200 + bar / 5 * 60);
            batcher.Add("sprites", Quad(new PixelBox(corner, corner + new Vector2(70, 14))), Picture);
            batcher.Add("glyphs", Quad(new PixelBox(corner, corner + new Vector2(12, 14))), Picture);
        }

        Assert.Equal(2, batcher.Count);
    }

    [Fact]
    public void Quads_that_overlap_are_never_drawn_out_of_order()
    {
        var random = new Random(7);
        string[] textures = ["a", "b", "c", "d"];
        var boxes = new PixelBox[400];
        for (uint i = 0; i < boxes.Length; i++)
        {
            var corner = new Vector2(random.Next(-20, 530), random.Next(-20, 950));
            // The smallest box at the lowest corner spans -20 to 1, so every box reaches into the
            // picture and none may vanish. The fixed seed gives the same boxes on each run.
            boxes[i] = new PixelBox(corner, corner + new Vector2(random.Next(21, 90), random.Next(21, 90)));
            batcher.Add(textures[i % textures.Length], Quad(boxes[i], tag: i), Picture);
        }

        var drawn = new List<uint>();
        for (int batch = 0; batch < batcher.Count; batch++)
        {
            // The four corners of a quad share its tag, and so would any pieces it was cut into;
            // Distinct makes them one entry.
            foreach (uint tag in CornersOf(batcher, batch).Select(corner => corner.Rgba).Distinct())
            {
                Assert.Equal(textures[tag % textures.Length], batcher.TextureOf(batch));
                // A quad added later may be drawn earlier only if the two boxes do not meet.
                Assert.DoesNotContain(drawn, earlier => earlier > tag && !boxes[earlier].Intersect(boxes[tag]).IsEmpty);
                drawn.Add(tag);
            }
        }

        Assert.Equal(boxes.Length, drawn.Count);
    }

    [Fact]
    public void A_mask_cuts_a_turned_quad_and_its_texture_alike()
    {
        Vector2[] diamond = [new(100, 0), new(200, 100), new(100, 200), new(0, 100)];
        var mask = new PixelBox(new Vector2(25), new Vector2(175));

        batcher.Add("a", [.. diamond.Select(point => new PixelVertex(point, 1, 0, point / 200))], mask);
        // This box lies wholly outside the mask, which ends at 175, so it must not open a second
        // batch.
        batcher.Add("b", Quad(new PixelBox(new Vector2(180), new Vector2(190))), mask);

        Assert.Equal(1, batcher.Count);
        PixelVertex[] corners = CornersOf(batcher, 0);
        // Uv started as the pixel divided by 200, so each new corner made by the cut must keep
        // that ratio.
        Assert.All(corners, corner => Assert.Equal(0, Vector2.Distance(corner.Pixel, corner.Uv * 200), 0.01));
        Assert.All(corners, corner => Assert.InRange(corner.Pixel.X, 24.99f, 175.01f));
        // The diamond covers 20000. The mask takes off four tips, each a triangle 50 wide and 25
        // high, or 625, which leaves 17500.
        Assert.Equal(200 * 200 / 2 - 4 * 25 * 25, corners.Chunk(4).Sum(Area), 0.1);
    }

    /// <summary>
    /// Half the cross product of the diagonals, which also holds for a triangle given as a quad
    /// with one corner repeated.
    /// </summary>
    private static double Area(PixelVertex[] quad) =>
        Math.Abs(Vector2.Cross(quad[2].Pixel - quad[0].Pixel, quad[3].Pixel - quad[1].Pixel)) / 2;

    /// <summary>
    /// Corners go round the edge, so 0 and 2 are opposite, as are 1 and 3.
    /// </summary>
    private static PixelVertex[] Quad(PixelBox box, uint tag = 0) =>
    [
        new(box.Min, 1, tag, default),
        new(box.Max with { Y = box.Min.Y }, 1, tag, default),
        new(box.Max, 1, tag, default),
        new(box.Min with { Y = box.Max.Y }, 1, tag, default),
    ];
}
