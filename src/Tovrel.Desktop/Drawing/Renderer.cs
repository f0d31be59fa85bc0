/*
 * Turns a draw list into textured quads in pixels and has them drawn in one go. Draw fits the
 * letterbox, readies the texture and glyph caches, then walks the runs in order, and AddQuads and
 * AddGlyphs put each visible shape into the shared batches. Only after the last run is the target
 * cleared and the whole handed to BatchDrawer. The letterbox is set anew by each Draw, and the
 * helpers rely on it.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>Draws the engine's draw list, centred in whatever the device is drawing to.</summary>
public sealed class Renderer : IDisposable
{
    internal static readonly Xna.Color Surround = new(0x1c, 0x13, 0x27);

    private readonly GraphicsDevice device;
    private readonly TextureCache textures;
    private readonly GlyphAtlas atlas;
    private readonly GlyphPlacer glyphs;
    private readonly BatchDrawer drawer;
    private readonly QuadBatcher<Texture2D> batches = new();
    private Letterbox letterbox;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        textures = new TextureCache(device);
        atlas = new GlyphAtlas(device, FontMetrics.ShippedPath);
        glyphs = new GlyphPlacer(atlas);
        drawer = new BatchDrawer(device);
    }

    /// <summary>How many draw calls the last picture took.</summary>
    public int DrawCalls => batches.Count;

    public void Draw(DrawList list, int targetWidth, int targetHeight)
    {
        letterbox = Letterbox.Fit(targetWidth, targetHeight);
        textures.BeginFrame(list.Quads, letterbox.Scale);
        // This may dispose of atlas pages, so it has to come before the first glyph is placed: a
        // batch must not hold a page that is gone by the time it is drawn.
        glyphs.BeginFrame();
        batches.Begin(letterbox.Size);

        // Clearing is much cheaper than a quad over the whole picture, so it paints the background wherever it can.
        bool fillsTarget = letterbox.Width == targetWidth && letterbox.Height == targetHeight;
        if (!fillsTarget)
        {
            // Here the clear colour goes to the bars around the picture, so the background needs a
            // quad. It is added first to lie under everything else.
            AddBackground(list.Background);
        }

        foreach (DrawRun run in list.Runs)
        {
            // Runs differ in their clip, but quads are cut to it on the way into the batches, so
            // runs with different clips can still share a draw call.
            PixelBox clip = letterbox.ToPixels(run.Clip);
            if (run.IsGlyphs)
            {
                AddGlyphs(list.Glyphs.Slice(run.Start, run.Count), clip);
            }
            else
            {
                AddQuads(list.Quads.Slice(run.Start, run.Count), clip);
            }
        }

        device.Clear(fillsTarget ? new Xna.Color(list.Background.Pack()) : Surround);
        // Pixels are counted from the picture's top left and not the window's; the viewport adds
        // the letterbox's offset.
        device.Viewport = new Viewport(letterbox.Left, letterbox.Top, letterbox.Width, letterbox.Height);
        drawer.Draw(batches, letterbox.Size);
    }

    public void Dispose()
    {
        drawer.Dispose();
        atlas.Dispose();
        textures.Dispose();
    }

    private void AddBackground(Color color)
    {
        AddQuads([new Quad(null, At(0, 0), At(1, 0), At(1, 1), At(0, 1), color.Pack())], letterbox.ToPixels(Screen.Bounds));

        static Vertex At(float x, float y) => new(new Vector2(x, y) * Screen.Size, Vector2.Zero);
    }

    private void AddQuads(ReadOnlySpan<Quad> quads, in PixelBox clip)
    {
        Span<PixelVertex> corners = stackalloc PixelVertex[4];
        foreach (ref readonly Quad quad in quads)
        {
            // A packed colour of 0 adds nothing under premultiplied blending, so it is skipped
            // before its texture is even asked for. Zero alpha with some colour left still adds
            // light, and is drawn.
            if (quad.Color != 0 && textures.Get(quad.Texture) is { } texture)
            {
                corners[0] = Corner(quad.A, quad.Color, texture);
                corners[1] = Corner(quad.B, quad.Color, texture);
                corners[2] = Corner(quad.C, quad.Color, texture);
                corners[3] = Corner(quad.D, quad.Color, texture);
                batches.Add(texture.Page, corners, clip);
            }
        }
    }

    private void AddGlyphs(ReadOnlySpan<Glyph> run, in PixelBox clip)
    {
        Span<PixelVertex> corners = stackalloc PixelVertex[4];
        foreach (ref readonly Glyph glyph in run)
        {
            // Place returns null for a blank, such as a space, and for text under about a pixel in
            // size. The corners can be reused, since the batcher copies them.
            if (glyph.Color != 0 && glyphs.Place(glyph, letterbox, corners) is { } page)
            {
                batches.Add(page, corners, clip);
            }
        }
    }

    /// <summary>
    /// PixelVertex multiplies the pixel by W and the card divides it out again: 300 with a W of 2
    /// is stored as 600 and lands on 300, while the texture gets its perspective.
    /// </summary>
    private PixelVertex Corner(in Vertex vertex, uint color, PlacedTexture texture) =>
        new(letterbox.ToPixels(vertex.Position), vertex.W, color, texture.OnPage(vertex.Uv));
}
