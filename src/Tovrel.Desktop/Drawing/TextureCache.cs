using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Tovrel.Desktop.Drawing;

/// <summary>Puts a texture on the graphics card when it is first drawn, and takes it off when it has been unloaded.</summary>
internal sealed class TextureCache : IDisposable
{
    // Drawings are baked for a window twice as dense as this, so below it two thirds of their size is still more than is seen.
    private const float SmallWindowScale = 0.76f;
    private const float SmallWindowDetail = 2f / 3;

    private readonly GraphicsDevice device;
    private readonly Texture2D white;
    private readonly Dictionary<Texture, Texture2D?> uploaded = [];
    private float detail;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        white = new Texture2D(device, 1, 1);
        white.SetData([uint.MaxValue]);
    }

    /// <summary>White for no texture; null for one that is damaged or gone.</summary>
    public Texture2D? Get(Texture? texture)
    {
        if (texture is null)
        {
            return white;
        }

        if (!uploaded.TryGetValue(texture, out Texture2D? onCard) && !texture.IsDestroyed)
        {
            uploaded[texture] = onCard = Upload(texture);
        }

        return onCard;
    }

    /// <summary>Frees what has been unloaded, and everything when the window has changed enough to need other sizes.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        float formerDetail = detail;
        detail = pixelsPerUnit <= SmallWindowScale ? SmallWindowDetail : 1;
        foreach ((Texture texture, Texture2D? onCard) in uploaded)
        {
            if (texture.IsDestroyed || detail != formerDetail)
            {
                onCard?.Dispose();
                uploaded.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        white.Dispose();
        foreach (Texture2D? onCard in uploaded.Values)
        {
            onCard?.Dispose();
        }
    }

    private Texture2D? Upload(Texture texture)
    {
        using MipChain? chain = MipChain.Decode(texture.Encoded.Span, detail);
        if (chain is null)
        {
            Log.Error($"The picture {texture.Name} is damaged and cannot be drawn.");
            return null;
        }

        var onCard = new Texture2D(device, chain.Levels[0].Width, chain.Levels[0].Height, mipmap: true, SurfaceFormat.Color);
        for (int level = 0; level < chain.Levels.Count; level++)
        {
            Copy(chain.Levels[level], onCard, level);
        }

        return onCard;
    }

    // In strips, because MonoGame takes only arrays, and one the size of an atlas would linger on the managed heap.
    private static void Copy(SKBitmap from, Texture2D to, int level)
    {
        const int StripBytes = 1 << 20;
        byte[] strip = ArrayPool<byte>.Shared.Rent(StripBytes);
        int stripRows = StripBytes / from.RowBytes;
        for (int top = 0; top < from.Height; top += stripRows)
        {
            int rows = Math.Min(stripRows, from.Height - top);
            from.GetPixelSpan().Slice(top * from.RowBytes, rows * from.RowBytes).CopyTo(strip);
            to.SetData(level, new Xna.Rectangle(0, top, from.Width, rows), strip, 0, rows * from.RowBytes);
        }

        ArrayPool<byte>.Shared.Return(strip);
    }
}
