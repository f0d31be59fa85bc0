using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Stretches a region of a texture over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    [Data]
    public Texture? Texture { get; set; }

    /// <summary>The region as fractions of the texture, from its top left.</summary>
    [Data]
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(in UIPainter painter)
    {
        if (Texture.Exists())
        {
            painter.Fill(RectTransform.Rect, Texture, Uv, painter.Pack(Color));
        }
    }
}
