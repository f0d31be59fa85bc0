namespace Tovrel.Engine.UI;

/// <summary>A plain colour with a rectangular hole. The hole is only seen: a touch filter decides what gets through.</summary>
public sealed class Dimmer : Graphic
{
    public Dimmer() => Color = new Color(0, 0, 0, 0.6f);

    /// <summary>In its own rectangle's space.</summary>
    [Data]
    public Vector2 HoleCenter { get; set; }

    [Data]
    public Vector2 HoleHalfSize { get; set; }

    internal override void Draw(in UIPainter painter)
    {
        Rect area = RectTransform.Rect;
        Vector2 min = Vector2.Clamp(HoleCenter - HoleHalfSize, area.Min, area.Max);
        Vector2 max = Vector2.Clamp(HoleCenter + HoleHalfSize, area.Min, area.Max);
        uint color = painter.Pack(Color);
        painter.Fill(Rect.Between(area.Min, area.Max with { Y = min.Y }), null, default, color);
        painter.Fill(Rect.Between(area.Min with { Y = max.Y }, area.Max), null, default, color);
        painter.Fill(Rect.Between(min with { X = area.X }, max with { X = min.X }), null, default, color);
        painter.Fill(Rect.Between(min with { X = max.X }, max with { X = area.Max.X }), null, default, color);
    }
}
