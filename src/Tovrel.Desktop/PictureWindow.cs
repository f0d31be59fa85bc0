using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tovrel.Desktop.Drawing;
using Tovrel.Desktop.Platform;
using Tovrel.Desktop.Startup;

namespace Tovrel.Desktop;

/// <summary>A window that can show draw lists and photograph them. It neither runs the game nor listens to the mouse.</summary>
public class PictureWindow : Xna.Game
{
    private readonly Xna.GraphicsDeviceManager graphics;
    private Renderer? renderer;

    /// <summary>Call <see cref="Displays.Require"/> first. Without a size, the window fits the screen.</summary>
    public PictureWindow((int Width, int Height)? size = null, bool verticalSync = true)
    {
        Heaps.GiveBackLargeBlocks();
        (int width, int height) = size ?? Displays.FittingWindowSize();
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = verticalSync,
        };
        Window.Title = "Tovrel";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public Renderer Renderer => renderer ??= new Renderer(GraphicsDevice);

    /// <summary>Makes the window, still hidden, and its OpenGL context, unless they exist.</summary>
    public void OpenDevice()
    {
        try
        {
            ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            throw new StartupException("the display offers no usable OpenGL; is a graphics driver installed?");
        }
    }

    /// <summary>Draws the list into the window, to be shown at the end of this frame.</summary>
    public void Paint(DrawList list)
    {
        PresentationParameters window = GraphicsDevice.PresentationParameters;
        Renderer.Draw(list, window.BackBufferWidth, window.BackBufferHeight);
    }

    /// <summary>The list as a window of that size shows it. This window need not be running, nor be seen.</summary>
    public SKBitmap Photograph(DrawList list, int width, int height)
    {
        OpenDevice();
        using var target = new RenderTarget2D(GraphicsDevice, width, height);
        GraphicsDevice.SetRenderTarget(target);

        // Text is at its sharpest from its second frame on.
        Renderer.Draw(list, width, height);
        Renderer.Draw(list, width, height);
        GraphicsDevice.SetRenderTarget(null);

        byte[] pixels = new byte[width * height * 4];
        target.GetData(pixels);
        var photograph = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        pixels.CopyTo(photograph.GetPixelSpan());
        return photograph;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && graphics.GraphicsDevice is not null)
        {
            renderer?.Dispose();

            // Mesa's software renderer can deadlock when it is shut down with work still queued.
            Sdl.FinishDrawing();
        }

        base.Dispose(disposing);
    }
}
