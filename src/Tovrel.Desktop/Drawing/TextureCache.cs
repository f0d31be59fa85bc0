using Microsoft.Xna.Framework.Graphics;
using Tovrel.Desktop.Platform;

namespace Tovrel.Desktop.Drawing;

/// <summary>
/// Puts a texture on the graphics card when it is first drawn, and takes it off when it has been unloaded, or when its room is
/// needed and it is not being drawn.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Drawings are baked for a window twice as dense as this, so below it two thirds of their size is still more than is seen.
    private const float SmallWindowScale = 0.76f;
    private const float SmallWindowDetail = 2f / 3;

    /// <summary>As baked: room for all that a battle draws, but not for the lobby's pictures beside it.</summary>
    private const long MostPixelsKept = 28_000_000;

    /// <summary>One large page or many small ones, because a large one takes 25 MB while it is being decoded.</summary>
    private const long MostPixelsDecodedAtOnce = 4_500_000;

    private const long BackdropPixels = Screen.Width * Screen.Height;

    private readonly GraphicsDevice device;
    private readonly PlacedTexture white;
    private readonly Dictionary<Texture, PlacedTexture?> uploaded = [];
    private readonly Dictionary<Texture, long> lastDrawn = [];
    private SharedSheet sheet;
    private float detail = SmallWindowDetail;
    private long frame;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        sheet = new SharedSheet(device, detail);
        white = PlacedTexture.Whole(new Texture2D(device, 1, 1));
        white.Page.SetData([uint.MaxValue]);
    }

    /// <summary>White for no texture; null for one that is damaged or gone.</summary>
    public PlacedTexture? Get(Texture? texture) => texture is null ? white : uploaded.GetValueOrDefault(texture);

    /// <summary>Frees what has been unloaded or no longer suits the window's size, and uploads what the quads lack.</summary>
    public void BeginFrame(ReadOnlySpan<Quad> quads, float pixelsPerUnit)
    {
        frame++;
        SetDetail(pixelsPerUnit <= SmallWindowScale ? SmallWindowDetail : 1);
        FreeUnloaded();
        foreach (ref readonly Quad quad in quads)
        {
            if (quad.Texture is { IsDestroyed: false } texture)
            {
                lastDrawn[texture] = frame;
            }
        }

        if (lastDrawn.Count > uploaded.Count)
        {
            MakeRoom();
            MakeRoomOnSheet();
            UploadMissing();
        }
    }

    public void Dispose()
    {
        FreeAll();
        white.Page.Dispose();
    }

    private static long PixelsOf(Texture texture) => (long)texture.Width * texture.Height;

    private void SetDetail(float wanted)
    {
        if (detail != wanted)
        {
            FreeAll();
            detail = wanted;
            sheet = new SharedSheet(device, detail);
        }
    }

    private void FreeUnloaded()
    {
        bool sceneHasGone = false;
        foreach (Texture texture in uploaded.Keys)
        {
            if (texture.IsDestroyed)
            {
                sceneHasGone |= PixelsOf(texture) >= BackdropPixels;
                Free(texture);
            }
        }

        // Its garbage would otherwise lie under the next scene's pictures while they are decoded.
        if (sceneHasGone)
        {
            Heaps.Trim();
        }
    }

    private void FreeAll()
    {
        uploaded.Keys.ToList().ForEach(Free);
        sheet.Dispose();
    }

    private void Free(Texture texture)
    {
        lastDrawn.Remove(texture);
        if (uploaded.Remove(texture, out PlacedTexture? placed) && placed is { IsShared: false })
        {
            placed.Page.Dispose();
        }
    }

    private void MakeRoom()
    {
        List<Texture> large =
            [.. lastDrawn.Keys.Where(texture => !SharedSheet.Suits(texture)).OrderBy(texture => lastDrawn[texture])];
        long pixels = large.Sum(PixelsOf);
        foreach (Texture texture in large.TakeWhile(texture => pixels > MostPixelsKept && lastDrawn[texture] < frame))
        {
            pixels -= PixelsOf(texture);
            Free(texture);
        }
    }

    // A sheet cannot free a single place, so it starts afresh with what is drawn now, unless that would gain little.
    private void MakeRoomOnSheet()
    {
        List<Texture> small = [.. lastDrawn.Keys.Where(SharedSheet.Suits)];
        List<Texture> drawn = small.FindAll(texture => lastDrawn[texture] == frame);
        if (sheet.IsWorthClearing(drawn.Where(texture => Get(texture) is { IsShared: true }).Sum(PixelsOf))
            && !drawn.TrueForAll(uploaded.ContainsKey))
        {
            small.ForEach(Free);
            drawn.ForEach(texture => lastDrawn[texture] = frame);
            sheet.Clear();
        }
    }

    private void UploadMissing()
    {
        Queue<(Texture Texture, Task<MipChain?> Decoded)> decoding = [];

        // The highest first, which fills the sheet's rows best.
        foreach (Texture texture in lastDrawn.Keys.Except(uploaded.Keys).OrderByDescending(texture => texture.Height))
        {
            while (decoding.Count > 0 && decoding.Sum(job => PixelsOf(job.Texture)) + PixelsOf(texture) > MostPixelsDecodedAtOnce)
            {
                Upload(decoding.Dequeue());
            }

            decoding.Enqueue((texture, Task.Run(() => MipChain.Decode(texture.Encoded.Span, detail))));
        }

        while (decoding.Count > 0)
        {
            Upload(decoding.Dequeue());
        }
    }

    private void Upload((Texture Texture, Task<MipChain?> Decoded) job)
    {
        using MipChain? chain = job.Decoded.Result;
        if (chain is null)
        {
            Log.Error($"The picture {job.Texture.Name} is damaged and cannot be drawn.");
            uploaded[job.Texture] = null;
            return;
        }

        uploaded[job.Texture] = (SharedSheet.Suits(job.Texture) ? sheet.Add(chain) : null) ?? OnItsOwn(chain);
    }

    private PlacedTexture OnItsOwn(MipChain chain)
    {
        var page = new Texture2D(device, chain.Width, chain.Height, mipmap: true, SurfaceFormat.Color);
        chain.CopyTo(page, Xna.Point.Zero);
        return PlacedTexture.Whole(page);
    }
}
