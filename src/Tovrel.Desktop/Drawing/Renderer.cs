using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>Draws the engine's draw list, centred in whatever the device is drawing to.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Xna.Color Surround = new(0x1c, 0x13, 0x27);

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
        textures.BeginFrame(letterbox.Scale);
        glyphs.BeginFrame();
        batches.Begin(letterbox.Size);

        // Clearing is much cheaper than a quad over the whole picture, so it paints the background wherever it can.
        bool fillsTarget = letterbox.Width == targetWidth && letterbox.Height == targetHeight;
        if (!fillsTarget)
        {
            AddBackground(list.Background);
        }

        foreach (DrawRun run in list.Runs)
        {
            var clip = new PixelBox(
                letterbox.ToPixels(new Vector2(run.Clip.X, run.Clip.Max.Y)), letterbox.ToPixels(new Vector2(run.Clip.Max.X, run.Clip.Y)));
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
        device.Viewport = new Viewport(letterbox.Left, letterbox.Top, letterbox.Width, letterbox.Height);
        drawer.Draw(batches, letterbox.Size);
    }

    public void Dispose()
    {
        drawer.Dispose();
        atlas.Dispose();
        textures.Dispose();
    }

    private void AddBackground(Color color) => AddQuads(
        [new Quad(null, Flat(0, 0), Flat(Screen.Width, 0), Flat(Screen.Width, Screen.Height), Flat(0, Screen.Height), color.Pack())],
        new PixelBox(Vector2.Zero, letterbox.Size));

    private static Vertex Flat(float x, float y) => new(new Vector2(x, y), Vector2.Zero);

    private void AddQuads(ReadOnlySpan<Quad> quads, in PixelBox clip)
    {
        foreach (ref readonly Quad quad in quads)
        {
            if (quad.Color != 0 && textures.Get(quad.Texture) is { } texture)
            {
                uint color = quad.Color;
                batches.Add(texture, [Corner(quad.A, color), Corner(quad.B, color), Corner(quad.C, color), Corner(quad.D, color)], clip);
            }
        }
    }

    private void AddGlyphs(ReadOnlySpan<Glyph> run, in PixelBox clip)
    {
        Span<PixelVertex> corners = stackalloc PixelVertex[4];
        foreach (ref readonly Glyph glyph in run)
        {
            if (glyph.Color != 0 && glyphs.Place(glyph, letterbox, corners) is { } page)
            {
                batches.Add(page, corners, clip);
            }
        }
    }

    private PixelVertex Corner(in Vertex vertex, uint color) => new(letterbox.ToPixels(vertex.Position), vertex.W, color, vertex.Uv);
}
