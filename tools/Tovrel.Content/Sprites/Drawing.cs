/*
 * Reads an SVG, checks it, and renders it to bitmaps at a chosen scale. The constructor refuses a
 * drawing without a usable viewBox, with elements that are not allowed, or with links to missing
 * ids, so later steps can count on Box and Root. ToPicture and ToPng render at the drawing's own
 * scale, while other callers pass a scale to Render and may leave out top-level elements. Settings
 * come from attributes on the elements through Read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tovrel.Content.Sprites;

/// <summary>An SVG file.</summary>
internal sealed partial class Drawing
{
    /// <summary>Sharp in a window half again as large as the design size.</summary>
    private const float DefaultScale = 1.5f;
    /// <summary>
    /// In pixels, for either side of a rendered bitmap.
    /// </summary>
    private const int LargestSide = 4000;

    public Drawing(string file, byte[] bytes)
    {
        File = file;
        Root = ContentXml.Parse(file, bytes);
        Box = Read<Rect>(Root, "viewBox") is { IsEmpty: false } box
            ? box
            : throw new ContentException(Root, "<svg> needs a viewBox");
        if (Root.Descendants().FirstOrDefault(node => node.Name.LocalName is "text" or "filter" or "image") is { } refused)
        {
            throw new ContentException(refused, $"a sprite cannot hold <{refused.Name.LocalName}>");
        }

        // All ids are gathered before any link is checked, so an element may refer to one defined
        // further down.
        HashSet<string> ids = [.. Root.Descendants().Attributes("id").Select(id => id.Value)];
        foreach (XAttribute attribute in Root.Descendants().Attributes())
        {
            if (Link().Match(attribute.Value) is { Success: true } link && !ids.Contains(link.Groups[1].Value))
            {
                throw new ContentException(attribute, $"nothing has the id \"{link.Groups[1].Value}\"");
            }
        }
    }

    public string File { get; }

    public string Name => Path.GetFileNameWithoutExtension(File);

    public XElement Root { get; }

    public Rect Box { get; }

    private float Scale => Read<float>(Root, "data-scale") ?? DefaultScale;

    /// <summary>
    /// Commas count as spaces, so "12,34" and "12 34" read alike. A missing attribute gives null,
    /// which lets callers supply their default with ??.
    /// </summary>
    public static T? Read<T>(XElement element, string name)
        where T : struct =>
            element.Attribute(name) is { } found ? new Setting(name, found.Value.Replace(',', ' '), found).As<T>() : null;

    /// <summary>A point of an area that is measured downwards, as fractions of the area from its bottom left.</summary>
    public static Vector2 PivotIn(Rect area, Vector2 point) => new Vector2(point.X - area.X, area.Max.Y - point.Y) / area.Size;

    public Picture ToPicture()
    {
        // X and Z are taken from the width, Y and W from the height. Together they may fill a side
        // but not exceed it.
        Vector4 border = Read<Vector4>(Root, "data-border") ?? default;
        if (border.X + border.Z > Box.Width || border.Y + border.W > Box.Height)
        {
            throw new ContentException(Root, "the borders are wider than the drawing");
        }

        return new Picture(
            Name, File, Render(Scale), Box.Size, PivotIn(Box, Read<Vector2>(Root, "data-pivot") ?? Box.Center), border);
    }

    public byte[] ToPng()
    {
        using SKBitmap bitmap = Render(Scale);
        return bitmap.ToPng();
    }

    /// <summary>Renders the whole box at so many pixels a unit, without some of the top-level elements.</summary>
    public SKBitmap Render(float scale, IEnumerable<XElement>? without = null)
    {
        (int width, int height) = ((int)MathF.Ceiling(Box.Width * scale), (int)MathF.Ceiling(Box.Height * scale));
        // Sides are rounded up, so 100.5 units at scale 1.5 give 151 pixels. The check comes
        // before the bitmap is allocated.
        if (Math.Min(width, height) < 1 || Math.Max(width, height) > LargestSide)
        {
            throw new ContentException(
                Root, $"it would be {width} by {height} pixels, and the most is {LargestSide}: set data-scale");
        }

        // Elements that already have a parent are copied into the new one, so Root stays whole and
        // can be rendered again with other parts left out. Except compares by reference, so the
        // elements to leave out must be Root's own children.
        var sized = new XElement(Root.Name, Root.Attributes(), Root.Elements().Except(without ?? []));
        sized.SetAttributeValue("width", width.ToString(CultureInfo.InvariantCulture));
        sized.SetAttributeValue("height", height.ToString(CultureInfo.InvariantCulture));
        // Without this the drawing would keep its proportions and leave a thin gap where a side
        // was rounded up. Now the box fills the bitmap exactly, and the two axes may differ
        // slightly in scale.
        sized.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        // The caller owns this bitmap and has to dispose it.
        SKBitmap bitmap = Bitmaps.Blank(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(svg.FromSvg(sized.ToString()) ?? throw new ContentException(Root, "this is not an SVG drawing"));
        return bitmap;
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Link();
}
