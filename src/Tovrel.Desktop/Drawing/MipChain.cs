using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Tovrel.Desktop.Drawing;

/// <summary>A decoded picture and its ever smaller copies, premultiplied, outside the managed heap.</summary>
internal sealed class MipChain : IDisposable
{
    /// <summary>Any smaller, and an atlas's sprites would run into each other.</summary>
    public const int SmallestLevel = 3;

    /// <summary>Sides that are multiples of this halve exactly, down to the smallest level.</summary>
    public const int SideStep = 1 << SmallestLevel;

    private const int StripBytes = 1 << 18;

    private readonly List<SKBitmap> levels;

    private MipChain(List<SKBitmap> levels) => this.levels = levels;

    public int Width => levels[0].Width;

    public int Height => levels[0].Height;

    /// <summary>Null when the bytes are not a picture. The largest level is scaled by <paramref name="detail"/>.</summary>
    public static MipChain? Decode(ReadOnlySpan<byte> encoded, float detail)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        var level = codec is null ? null : SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
        if (level is null)
        {
            return null;
        }

        if (detail < 1)
        {
            using SKBitmap whole = level;
            level = Resize(whole, Stepped(whole.Width * detail), Stepped(whole.Height * detail));
        }

        var levels = new List<SKBitmap> { level };
        while (levels.Count <= SmallestLevel && (level.Width > 1 || level.Height > 1))
        {
            level = Resize(level, Math.Max(1, level.Width / 2), Math.Max(1, level.Height / 2));
            levels.Add(level);
        }

        return new MipChain(levels);
    }

    /// <summary>In strips, because MonoGame takes only arrays, and one the size of an atlas would linger on the heap.</summary>
    public void CopyTo(Texture2D page, Xna.Point corner)
    {
        byte[] strip = ArrayPool<byte>.Shared.Rent(StripBytes);
        foreach ((int level, SKBitmap from) in levels.Index())
        {
            int stripRows = StripBytes / from.RowBytes;
            for (int top = 0; top < from.Height; top += stripRows)
            {
                int rows = Math.Min(stripRows, from.Height - top);
                from.GetPixelSpan().Slice(top * from.RowBytes, rows * from.RowBytes).CopyTo(strip);
                var place = new Xna.Rectangle(corner.X >> level, (corner.Y >> level) + top, from.Width, rows);
                page.SetData(level, place, strip, 0, rows * from.RowBytes);
            }
        }

        ArrayPool<byte>.Shared.Return(strip);
    }

    public void Dispose() => levels.ForEach(level => level.Dispose());

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static int Stepped(float side) => Math.Max(1, (int)MathF.Round(side / SideStep)) * SideStep;

    private static SKBitmap Resize(SKBitmap source, int width, int height) =>
        source.Resize(Format(width, height), new SKSamplingOptions(SKFilterMode.Linear));
}
