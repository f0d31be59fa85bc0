using SkiaSharp;

namespace Tovrel.Desktop.Drawing;

/// <summary>A decoded picture and its ever smaller copies, premultiplied, outside the managed heap.</summary>
internal sealed class MipChain : IDisposable
{
    private readonly List<SKBitmap> levels;

    private MipChain(List<SKBitmap> levels) => this.levels = levels;

    public IReadOnlyList<SKBitmap> Levels => levels;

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
            level = Shrink(whole, detail);
        }

        var levels = new List<SKBitmap> { level };
        while (level.Width > 1 || level.Height > 1)
        {
            level = Shrink(level, 0.5f);
            levels.Add(level);
        }

        return new MipChain(levels);
    }

    public void Dispose() => levels.ForEach(level => level.Dispose());

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKBitmap Shrink(SKBitmap source, float factor) => source.Resize(
        Format(Math.Max(1, (int)(source.Width * factor)), Math.Max(1, (int)(source.Height * factor))),
        new SKSamplingOptions(SKFilterMode.Linear));
}
