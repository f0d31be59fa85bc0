namespace Game;

/// <summary>Closes the dimmer's hole in on a control, and lets only the touches on that control through.</summary>
public sealed class RectMaskController : Behaviour, ITouchFilter
{
    private const float _shrinkTime = 0.1f;

    /// <summary>The overlay's own.</summary>
    [Data]
    public Canvas canvas = null!;

    /// <summary>A frame that keeps to the hole's edge, if the template has one.</summary>
    [Data]
    public RectTransform? rim;

    private RectTransform? target;
    private Canvas? targetCanvas;
    private Dimmer? dimmer;
    private Vector2 targetHalfSize;
    private Vector2 velocity;

    public void SetTarget(Canvas targetCanvas, RectTransform target)
    {
        GameObject.SetActive(true);
        (this.targetCanvas, this.target, dimmer) = (targetCanvas, target, GameObject.GetComponent<Dimmer>());
        RefreshMask();
    }

    /// <summary>Measures the target, and opens the hole wide enough to uncover the whole screen.</summary>
    public void RefreshMask()
    {
        if (target is null || targetCanvas is null || dimmer is null)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var hole = Rect.Between(WorldToCanvasPos(targetCanvas, corners[0]), WorldToCanvasPos(targetCanvas, corners[2]));
        (targetHalfSize, velocity, dimmer.HoleCenter) = (Vector2.Abs(hole.Size) / 2, Vector2.Zero, hole.Center);
        rim?.AnchoredPosition = hole.Center;
        rim?.GameObject.SetActive(true);
        Resize(dimmer, Vector2.Abs(hole.Center) + canvas.GameObject.RectTransform!.Size / 2);
    }

    /// <summary>Where a point of some canvas lies in the overlay.</summary>
    public Vector2 WorldToCanvasPos(Canvas source, Vector3 world)
    {
        UISpace.ScreenToLocal(
            canvas.GameObject.RectTransform!, UISpace.WorldToScreen(source.Lens, world), canvas.Lens, out Vector2 local);
        return local;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !target.Exists() || !UISpace.Contains(target!, screenPoint, targetCanvas!.Lens);

    protected override void OnFrame()
    {
        if (dimmer is { HoleHalfSize: var half } && half != targetHalfSize)
        {
            Resize(dimmer, Vector2.Distance(half, targetHalfSize) < 0.01f ? targetHalfSize : new Vector2(
                MathUtil.SmoothDamp(half.X, targetHalfSize.X, ref velocity.X, _shrinkTime, Time.UnscaledDelta),
                MathUtil.SmoothDamp(half.Y, targetHalfSize.Y, ref velocity.Y, _shrinkTime, Time.UnscaledDelta)));
        }
    }

    // The overlay is pooled: the next step must not inherit this one's hole, seen or unseen.
    protected override void OnDisabled()
    {
        dimmer?.HoleCenter = Vector2.Zero;
        dimmer?.HoleHalfSize = Vector2.Zero;
        (target, targetCanvas, dimmer) = (null, null, null);
    }

    private void Resize(Dimmer shade, Vector2 halfSize)
    {
        shade.HoleHalfSize = halfSize;
        rim?.SizeDelta = halfSize * 2;
    }
}
