/*
 * Decodes the start picture on a pool thread as soon as the object is made, and paints it
 * letterboxed over the surround colour. Draw waits for that decoding, makes the texture and the
 * sprite batch when first needed and keeps them for later frames, until Dispose frees them.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tovrel.Engine.Assets;

namespace Tovrel.Desktop.Drawing;

/// <summary>What the window shows while the game loads. It is decoded on another thread, while the window opens.</summary>
internal sealed class StartPicture : IDisposable
{
    private readonly Task<(int Width, int Height, byte[] Pixels)?> decoded = Task.Run(Decode);
    private Texture2D? texture;
    private SpriteBatch? sprites;

    public bool WasDrawn { get; private set; }

    public void Draw(GraphicsDevice device)
    {
        WasDrawn = true;
        device.Clear(Renderer.Surround);
        // Result blocks until the decoding ends. With no picture the window stays cleared, and
        // WasDrawn is true all the same.
        if (decoded.Result is not var (width, height, pixels))
        {
            return;
        }

        if (texture is null)
        {
            texture = new Texture2D(device, width, height);
            texture.SetData(pixels);
        }

        Letterbox box =
            Letterbox.Fit(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        sprites ??= new SpriteBatch(device);
        sprites.Begin(blendState: BlendState.Opaque);
        sprites.Draw(texture, new Xna.Rectangle(box.Left, box.Top, box.Width, box.Height), Xna.Color.White);
        sprites.End();
    }

    public void Dispose()
    {
        sprites?.Dispose();
        texture?.Dispose();
    }

    /// <summary>Null when the file is missing or damaged; the game can do without.</summary>
    private static (int Width, int Height, byte[] Pixels)? Decode()
    {
        using var codec = SKCodec.Create(Path.Combine(RuntimeOptions.ShippedContent, ContentFiles.StartPicture));
        if (codec is null)
        {
            return null;
        }

        // Four bytes a pixel in RGBA order is the layout of Texture2D's default format, so SetData
        // takes the array unconverted.
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A file cut short gives IncompleteInput, which counts as damaged here.
        return codec.GetPixels(format, out byte[] pixels) == SKCodecResult.Success ? (format.Width, format.Height, pixels) : null;
    }
}
