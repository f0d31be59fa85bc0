/*
 * Turns one layered SVG into portraits for each star and into separate pieces that a template puts
 * together again. The constructor sorts the top-level groups into layers and star extras, and
 * refuses a drawing whose groups do not fit. Portraits renders the whole drawing without the
 * extras of higher stars. BakeLayers renders each piece alone, trims it, and writes an atlas and
 * the templates. Both read the same list of pieces, whose document order is also the drawing
 * order.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Tovrel.Content.Baking;
using Tovrel.Engine.Rendering;

namespace Tovrel.Content.Sprites;

/// <summary>A drawing in layers, which gives a unit's moving pieces and its portraits.</summary>
internal sealed partial class Creature
{
    public const string Folder = "sprites/creatures/";

    private const int Stars = 3;
    private const float LayerScale = 1.25f;

    // Every creature's portraits stay in memory all the time, and are seldom shown at their full size.
    private const float PortraitScale = 1.125f;

    /// <summary>
    /// In the drawing's units, with y running downwards. It is the pivot of the portraits and the
    /// origin of the layers' positions.
    /// </summary>
    private static readonly Vector2 Feet = new(128, 232);
    private static readonly string[] LayerNames = ["tail", "wings", "shell", "legs", "body", "head", "arm"];

    private readonly Drawing drawing;
    private readonly List<Piece> pieces = [];

    public Creature(Drawing drawing)
    {
        this.drawing = drawing;
        string? layer = null;
        foreach (XElement group in drawing.Root.Elements().Where(element => !IsUnseen(element)))
        {
            string id = (string?)group.Attribute("id") ?? "";
            Match star = StarName().Match(id);
            // Names must differ because they become dictionary keys and sprite names. Several
            // extras for one star are told apart by a suffix, as in star2-a and star2-b.
            if ((!star.Success && !LayerNames.Contains(id)) || pieces.Exists(piece => piece.Name == id))
            {
                throw new ContentException(
                    group, $"each top-level group needs its own id out of {string.Join(", ", LayerNames)}, star2, star3");
            }

            // An extra leaves the current layer as it is, so without data-on it joins the nearest
            // layer before it. With body, star2, head, the star2 group moves with the body. An
            // extra ahead of all layers gets null here and is caught below as a stray.
            layer = star.Success ? layer : id;
            pieces.Add(star.Success
                ? new Piece(id, group, star.Groups[1].Value[0] - '0', (string?)group.Attribute("data-on") ?? layer)
                : new Piece(id, group, Star: 1, id));
        }

        if (!Layers.Any(piece => piece.Name == "body"))
        {
            throw new ContentException(drawing.Root, "a creature needs a group with the id \"body\"");
        }

        // Checked only once all groups are read, since data-on may name a layer that comes later.
        if (pieces.Find(piece => !Layers.Any(owner => owner.Name == piece.Layer)) is { } stray)
        {
            throw new ContentException(stray.Group, $"\"{stray.Name}\" sits on no layer of this drawing");
        }
    }

    /// <summary>
    /// Extras have star 2 or 3, so star 1 marks exactly the layers.
    /// </summary>
    private IEnumerable<Piece> Layers => pieces.Where(piece => piece.Star == 1);

    public IEnumerable<Picture> Portraits()
    {
        float scale = Drawing.Read<float>(drawing.Root, "data-portrait-scale") ?? PortraitScale;
        SKBitmap? bitmap = null;
        for (int star = 1; star <= Stars; star++)
        {
            // A star that adds nothing reuses the bitmap before it, so the atlas stores it once:
            // with only a star3 group, stars 1 and 2 share a bitmap.
            if (bitmap is null || pieces.Exists(piece => piece.Star == star))
            {
                bitmap = drawing.Render(scale, pieces.Where(piece => piece.Star > star).Select(piece => piece.Group));
            }

            yield return new Picture(
                $"{drawing.Name}{star}", drawing.File, bitmap, drawing.Box.Size, Drawing.PivotIn(drawing.Box, Feet));
        }
    }

    /// <summary>Adds an atlas of the trimmed pieces, and for each star a template that puts them together.</summary>
    public void BakeLayers(BundleWriter bundle)
    {
        var cut = pieces.ToDictionary(piece => piece.Name, Cut);
        // An extra takes the joint of its layer, not one of its own, as its pivot, so both turn
        // about the same point.
        var joints = Layers.ToDictionary(layer => layer.Name, layer => JointOf(layer, cut[layer.Name].Area));
        AtlasBaker.Bake(bundle, drawing.Name, [.. pieces.Select(piece =>
        {
            (SKBitmap bitmap, Rect area) = cut[piece.Name];
            return new Picture(piece.Name, drawing.File, bitmap, area.Size, Drawing.PivotIn(area, joints[piece.Layer!]));
        })]);

        var library = new XElement("Library", Enumerable.Range(1, Stars).Select(star => new XElement(
            "Object",
            new XAttribute("name", $"{drawing.Name}{star}.layers"),
            Layers.Select(layer => LayerElement(layer, joints[layer.Name], star)))));
        bundle.AddXml(drawing.File + ".xml", Encoding.UTF8.GetBytes(library.ToString()));
    }

    /// <summary>
    /// These elements draw nothing by themselves, so they are not pieces. They are never left out
    /// of a render either, and the groups can still refer to them.
    /// </summary>
    private static bool IsUnseen(XElement element) =>
        element.Name.LocalName is "defs" or "title" or "desc" or "clipPath" or "linearGradient" or "radialGradient";

    private static Vector2 JointOf(Piece layer, Rect area) =>
        Drawing.Read<Vector2>(layer.Group, "data-pivot") ?? UsualJoint(layer.Name, area);

    /// <summary>
    /// Used when the layer has no data-pivot. An arm turns at the middle of its left edge, a tail
    /// or wings at the middle of the right edge, and the rest at the middle of the bottom edge.
    /// </summary>
    private static Vector2 UsualJoint(string layer, Rect area) => layer switch
    {
        "legs" => Feet,
        "arm" => new Vector2(area.X, area.Center.Y),
        "tail" or "wings" => new Vector2(area.Max.X, area.Center.Y),
        _ => new Vector2(area.Center.X, area.Max.Y),
    };

    private XElement LayerElement(Piece layer, Vector2 joint, int star)
    {
        // The drawing measures downwards and the template upwards, so y is turned round: a joint
        // at y 182 lies 50 units above the feet at 232.
        Vector2 place = new Vector2(joint.X - Feet.X, Feet.Y - joint.Y) / Sprite.UnitsPerWorldUnit;
        XElement element = Renderer(layer);
        // Extras up to this star are nested in the layer's element. They need no position, because
        // their pivot is already the layer's joint.
        element.Add(
            new XAttribute("pos", FormattableString.Invariant($"{place.X:0.#####} {place.Y:0.#####}")),
            pieces.Where(piece => piece != layer && piece.Layer == layer.Name && piece.Star <= star).Select(Renderer));
        return element;
    }

    /// <summary>
    /// The order is the place in the whole drawing, counted from 1, so a nested extra can still lie
    /// in front of a later layer.
    /// </summary>
    private XElement Renderer(Piece piece) => new(
        nameof(SpriteRenderer),
        new XAttribute("name", piece.Name),
        new XAttribute("sprite", $"{drawing.Name}/{piece.Name}"),
        new XAttribute("order", pieces.IndexOf(piece) + 1));

    /// <summary>
    /// The piece is rendered alone but in the full box, so the place of its ink tells where it
    /// belongs in the drawing.
    /// </summary>
    private (SKBitmap Bitmap, Rect Area) Cut(Piece piece)
    {
        using SKBitmap whole = drawing.Render(LayerScale, pieces.Where(other => other != piece).Select(other => other.Group));
        SKRectI ink = whole.InkBounds();
        if (ink.IsEmpty)
        {
            throw new ContentException(piece.Group, $"\"{piece.Name}\" draws nothing");
        }

        // A clear rim keeps the outline smooth when the piece is turned or drawn small.
        ink.Inflate(2, 2);
        // Taken from the real bitmap and not from LayerScale, because Render rounds its sides up.
        // A box 256 wide becomes 320 pixels, or 0.8 units a pixel. The widened ink may reach past
        // the bitmap, where Crop leaves clear pixels.
        Vector2 unitsPerPixel = drawing.Box.Size / new Vector2(whole.Width, whole.Height);
        Vector2 corner = drawing.Box.Min + new Vector2(ink.Left, ink.Top) * unitsPerPixel;
        return (whole.Crop(ink), new Rect(corner, new Vector2(ink.Width, ink.Height) * unitsPerPixel));
    }

    /// <summary>
    /// The first group is the star's digit, so the digits allowed here must stay within Stars.
    /// </summary>
    [GeneratedRegex("^star([23])(-[a-z])?$")]
    private static partial Regex StarName();

    /// <summary>A top-level group: it shows from <paramref name="Star"/> on, and moves with <paramref name="Layer"/>.</summary>
    private sealed record Piece(string Name, XElement Group, int Star, string? Layer);
}
