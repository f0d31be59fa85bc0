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

    // More would shorten the first frame of a new screen further, but a page takes 25 MB while it is being decoded.
    private const int MostDecodedAtOnce = 3;

    private readonly GraphicsDevice device;
    private readonly Texture2D white;
    private readonly Dictionary<Texture, Texture2D?> uploaded = [];
    private readonly Queue<(Texture Texture, Task<MipChain?> Decoded)> decoding = new();
    private float detail;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        white = new Texture2D(device, 1, 1);
        white.SetData([uint.MaxValue]);
    }

    /// <summary>White for no texture; null for one that is damaged or gone.</summary>
    public Texture2D? Get(Texture? texture) => texture is null ? white : uploaded.GetValueOrDefault(texture);

    /// <summary>Frees what has been unloaded or no longer suits the window's size, and uploads what the quads lack.</summary>
    public void BeginFrame(ReadOnlySpan<Quad> quads, float pixelsPerUnit)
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

        foreach (ref readonly Quad quad in quads)
        {
            if (quad.Texture is { IsDestroyed: false } texture && uploaded.TryAdd(texture, null))
            {
                StartDecoding(texture);
            }
        }

        while (decoding.Count > 0)
        {
            UploadOldest();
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

    private void StartDecoding(Texture texture)
    {
        if (decoding.Count == MostDecodedAtOnce)
        {
            UploadOldest();
        }

        decoding.Enqueue((texture, Task.Run(() => MipChain.Decode(texture.Encoded.Span, detail))));
    }

    private void UploadOldest()
    {
        (Texture texture, Task<MipChain?> decoded) = decoding.Dequeue();
        using MipChain? chain = decoded.Result;
        if (chain is null)
        {
            Log.Error($"The picture {texture.Name} is damaged and cannot be drawn.");
            return;
        }

        var onCard = new Texture2D(device, chain.Levels[0].Width, chain.Levels[0].Height, mipmap: true, SurfaceFormat.Color);
        for (int level = 0; level < chain.Levels.Count; level++)
        {
            Copy(chain.Levels[level], onCard, level);
        }

        uploaded[texture] = onCard;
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
