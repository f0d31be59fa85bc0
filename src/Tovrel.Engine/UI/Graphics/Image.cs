using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>How an image grows with its fill amount. The round fills start at the top.</summary>
public enum ImageFill
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// A sprite, or a plain colour without one. With neither a sprite nor a colour of its own it shows nothing, so that an image
/// whose picture is still loading is no white box.
/// </summary>
public sealed class Image : Graphic, IHasPreferredSize
{
    [Data]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            SizeFitter.Refit(this);
        }
    }

    /// <summary>Scales the borders of a nine-slice sprite; at 0 it is stretched whole.</summary>
    [Data]
    public float BorderScale { get; set; } = 1;

    /// <summary>Shows the whole sprite undistorted, as large as fits, in the middle.</summary>
    [Data]
    public bool PreserveAspect { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    [Data]
    public bool Additive { get; set; }

    [Data]
    public ImageFill Fill { get; set; }

    [Data]
    public float FillAmount
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    public Vector2 PreferredSize => Sprite?.Size ?? default;

    /// <summary>Gives the rectangle the size that the sprite was drawn for.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.Size = Sprite.Size;
        }
    }

    internal override void Draw(in UIPainter painter)
    {
        Sprite? sprite = GetComponent<Button>()?.SpriteOverride ?? Sprite;
        Rect area = RectTransform.Rect;
        if (area.IsEmpty || (sprite is null ? Color == Color.White : !sprite.Texture.Exists()))
        {
            return;
        }

        if (PreserveAspect && sprite is not null)
        {
            Vector2 size = sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            area = new Rect(area.Center - size / 2, size);
        }

        uint color = painter.Pack(Color, Additive);
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
        {
            ImageShapes.Pie(painter, sprite, area, FillAmount, Fill == ImageFill.Clockwise, color);
        }
        else
        {
            ImageShapes.Slices(painter, sprite, area, PreserveAspect ? 0 : BorderScale, FilledPartOf(area), color);
        }
    }

    private Rect FilledPartOf(Rect area)
    {
        Vector2 filled = area.Size * FillAmount;
        return Fill switch
        {
            ImageFill.LeftToRight => area with { Width = filled.X },
            ImageFill.RightToLeft => area with { X = area.Max.X - filled.X, Width = filled.X },
            ImageFill.BottomToTop => area with { Height = filled.Y },
            ImageFill.TopToBottom => area with { Y = area.Max.Y - filled.Y, Height = filled.Y },
            _ => area,
        };
    }
}
