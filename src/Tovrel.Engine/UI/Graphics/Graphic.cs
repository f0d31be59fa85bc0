using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Something that is drawn in its object's rectangle, and that a touch may land on.</summary>
public abstract class Graphic : UIBehaviour, IHasOpacity, ITouchTarget
{
    [Data]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops a touch, however transparent it is.</summary>
    [Data]
    public bool TakesTouches { get; set; } = true;

    /// <summary>How far outside its rectangle a touch still counts.</summary>
    [Data]
    public float TouchMargin { get; set; }

    public float Opacity
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    bool ITouchTarget.IsUnder(Vector2 screenPoint, Camera? lens) =>
        TakesTouches
        && UISpace.ScreenToLocal(RectTransform, screenPoint, lens, out Vector2 local)
        && Rect.Between(RectTransform.Rect.Min - new Vector2(TouchMargin), RectTransform.Rect.Max + new Vector2(TouchMargin))
            .Contains(local);

    internal abstract void Draw(in UIPainter painter);
}
