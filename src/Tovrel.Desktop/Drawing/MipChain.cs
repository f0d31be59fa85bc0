using SkiaSharp;

namespace Tovrel.Desktop.Drawing;

/// <summary>A decoded picture and its ever smaller copies, premultiplied, in memory that goes back at once when disposed.</summary>
internal sealed class MipChain : IDisposable
{
    private readonly List<SKBitmap> levels;

    private MipChain(List<SKBitmap> levels) => this.levels = levels;

    public IReadOnlyList<SKBitmap> Levels => levels;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static MipChain? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        var level = codec is null ? null : SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
        if (level is null)
        {
            return null;
        }

        var levels = new List<SKBitmap> { level };
        while (level.Width > 1 || level.Height > 1)
        {
            level = Halve(level);
            levels.Add(level);
        }

        return new MipChain(levels);
    }

    public void Dispose() => levels.ForEach(level => level.Dispose());

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKBitmap Halve(SKBitmap source) =>
        source.Resize(Format(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2)), new SKSamplingOptions(SKFilterMode.Linear));
}
