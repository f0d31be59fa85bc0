namespace Tovrel.Engine.UI;

/// <summary>Places its active children in sibling order, and anchors them at its top left.</summary>
public abstract class LayoutGroup : LayoutBehaviour, IHasPreferredSize
{
    private readonly List<RectTransform> items = [];

    [Data]
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children sit when they leave room. When they overflow, they start at the top left.</summary>
    [Data]
    public Alignment ChildAlignment { get; set => Change(ref field, value); }

    public Vector2 PreferredSize => Measure(FindItems()) + Padding.Total;

    private protected Vector2 InnerSize => RectTransform.Size - Padding.Total;

    protected override void OnChildrenChanged() => Invalidate();

    private protected abstract Vector2 Measure(List<RectTransform> children);

    private protected abstract void Arrange(List<RectTransform> children);

    private protected sealed override void Apply()
    {
        Arrange(FindItems());
        SizeFitter.Refit(this);
    }

    /// <summary>Where a block of this size starts, rightwards and downwards from inside the padding.</summary>
    private protected Vector2 Align(Vector2 size) => Vector2.Max(InnerSize - size, Vector2.Zero) * ChildAlignment.Shares();

    private protected void Place(RectTransform child, Vector2 start, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.Resize(size);
        child.AnchoredPosition = new Vector2(Padding.Left + start.X, -Padding.Top - start.Y - size.Y) + size * child.Pivot;
    }

    private List<RectTransform> FindItems()
    {
        items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { GameObject.ActiveSelf: true } child
                && child.GetComponent<IgnoreLayout>() is null)
            {
                items.Add(child);
            }
        }

        return items;
    }
}
