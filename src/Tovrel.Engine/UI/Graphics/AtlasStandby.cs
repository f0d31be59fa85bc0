using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Shows nothing, but has the host keep a sprite's page ready, so that no later frame stops to decode it.</summary>
public sealed class AtlasStandby : Graphic
{
    public AtlasStandby() => TakesTouches = false;

    /// <summary>Any sprite on the page.</summary>
    [Data]
    public Sprite? Sprite { get; set; }

    internal override void Draw(in UIPainter painter)
    {
        if (Sprite?.Texture is { } page)
        {
            painter.Fill(RectTransform.Rect, page, Sprite.Uv, color: 0);
        }
    }
}
