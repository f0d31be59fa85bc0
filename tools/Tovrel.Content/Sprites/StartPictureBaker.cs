using SkiaSharp;
using Tovrel.Content.Baking;
using Tovrel.Engine.Device;

namespace Tovrel.Content.Sprites;

/// <summary>
/// The title's landscape and logo as one plain file beside the bundles, which the window can show before the catalogue is open.
/// </summary>
internal static class StartPictureBaker
{
    private const string Backdrop = "sprites/Title/backdrop.svg";
    private const string Logo = "sprites/Common/logo.svg";

    /// <summary>Where the template TitlePicture has it, from the middle of the screen.</summary>
    private const float LogoHeight = 400;

    /// <summary>Does nothing when the file is newer than the drawings, or the content has no title.</summary>
    public static void Bake(Sources sources, string folder)
    {
        string path = Path.Combine(folder, ContentFiles.StartPicture);
        string[] drawings = [sources.PathOf(Backdrop), sources.PathOf(Logo)];
        if (!drawings.All(File.Exists) || drawings.Max(File.GetLastWriteTimeUtc) < File.GetLastWriteTimeUtc(path))
        {
            return;
        }

        using SKBitmap picture = new Drawing(Backdrop, sources.Read(Backdrop)).Render(scale: 1);
        using SKBitmap logo = new Drawing(Logo, sources.Read(Logo)).Render(scale: 1);
        using var canvas = new SKCanvas(picture);
        canvas.DrawBitmap(
            logo, (picture.Width - logo.Width) / 2, (picture.Height - logo.Height) / 2 - LogoHeight, SKSamplingOptions.Default);
        SafeFile.Write(path, picture.ToPng());
    }
}
