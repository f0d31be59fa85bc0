using SkiaSharp;
using Tovrel.Desktop;
using Tovrel.Desktop.Platform;
using Tovrel.Engine.Rendering;

namespace Tovrel.Playtest;

/// <summary>Photographs frames of a headless game with the real renderer. It needs a display, but shows nothing on it.</summary>
internal sealed class Photographer : IDisposable
{
    private readonly PictureWindow window;
    private readonly List<SKBitmap> roll = [];
    private readonly int width;
    private readonly int height;

    public Photographer(int width = Screen.Width)
    {
        Displays.Require();
        window = new PictureWindow();
        this.width = Math.Clamp(width, 1, 4 * Screen.Width);
        height = (int)Math.Round((double)this.width * Screen.Height / Screen.Width);
    }

    public int MostDrawCalls { get; private set; }

    public void Take(DrawList picture)
    {
        roll.Add(window.Photograph(picture, width, height));
        MostDrawCalls = Math.Max(MostDrawCalls, window.Renderer.DrawCalls);
    }

    /// <summary>Writes the pictures taken since the last saving into one PNG, side by side.</summary>
    public void Save(string path)
    {
        using var sheet = new SKBitmap(width * roll.Count, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(sheet);
        foreach ((int index, SKBitmap photograph) in roll.Index())
        {
            canvas.DrawBitmap(photograph, index * width, 0, SKSamplingOptions.Default);
            photograph.Dispose();
        }

        roll.Clear();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using FileStream file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose() => window.Dispose();
}
