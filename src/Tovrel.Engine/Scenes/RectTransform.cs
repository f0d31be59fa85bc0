namespace Tovrel.Engine.Scenes;

/// <summary>The transform of a UI object: a rectangle held by anchors in its parent's rectangle, y up.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100);
    private Vector2 anchoredPosition;
    private float depth;

    internal RectTransform() => RefreshSize();

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that it is placed, turned and scaled by, as a fraction of itself.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger it is than the span of its anchors; with the anchors together, its size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>Its real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            anchoredPosition = value.AsVector2() - AnchorPoint;
            depth = value.Z;
            Invalidate();
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>Writes four world points: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        (Vector2 min, Vector2 max) = (Rect.Min, Rect.Max);
        corners[0] = TransformPoint(new Vector3(min, 0));
        corners[1] = TransformPoint(new Vector3(min.X, max.Y, 0));
        corners[2] = TransformPoint(new Vector3(max, 0));
        corners[3] = TransformPoint(new Vector3(max.X, min.Y, 0));
    }

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        var rect = (RectTransform)source;
        (anchorMin, anchorMax, pivot) = (rect.anchorMin, rect.anchorMax, rect.pivot);
        (sizeDelta, anchoredPosition) = (rect.sizeDelta, rect.anchoredPosition);
        RefreshSize();
    }

    internal void RefreshSize()
    {
        Invalidate();
        Vector2 size = AnchorSpan + sizeDelta;
        var rect = new Rect(-pivot * size, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (int i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as RectTransform)?.RefreshSize();
        }

        GameObject?.Notify(BehaviourCallbacks.Resized);
        Parent?.GameObject.Notify(BehaviourCallbacks.ChildrenChanged);
    }

    private void Change(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            RefreshSize();
        }
    }
}
