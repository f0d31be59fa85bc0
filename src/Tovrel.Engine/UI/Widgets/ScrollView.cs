using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>
/// Moves its content within the content's parent, the viewport, which wants a <see cref="RectMask"/>. It can be dragged anywhere
/// in its own rectangle. Content that is too small to scroll rests at the top left.
/// </summary>
public partial class ScrollView : UIBehaviour, ITouchTarget, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float WheelStep = 120;

    /// <summary>Turns a move of the content into a change of <see cref="Offset"/>, and back.</summary>
    private static readonly Vector2 Forward = new(-1, 1);

    private Vector2 offsetAtGrab;
    private Vector2 pointerAtGrab;
    private (Vector2 Offset, Vector2 Range) lastFrame;

    /// <summary>Raised late in a frame in which the content moved or changed its size, with the normalized position.</summary>
    public event Action<Vector2>? ValueChanged;

    [Data]
    public RectTransform Content { get; set; } = null!;

    [Data]
    public bool Horizontal { get; set; }

    [Data]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    [Data]
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    [Data]
    public bool Inertia { get; set; } = true;

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    public bool IsDragging { get; private set; }

    /// <summary>How fast the content moves, in units a second.</summary>
    public Vector2 Velocity
    {
        get => speed * Forward;
        set => speed = value * Forward;
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    /// <summary>0 at the left end, 1 at the right; beyond them past an end. Setting it stops the glide.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Progress(0);
        set => SetProgress(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom; beyond them past an end. Setting it stops the glide.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - Progress(1);
        set => SetProgress(1, 1 - value);
    }

    /// <summary>How far it has been scrolled from the left and from the top.</summary>
    private Vector2 Offset
    {
        get
        {
            Vector2 corner = Content.LocalPosition.AsVector2() + new Vector2(Content.Rect.X, Content.Rect.Max.Y);
            return (corner - new Vector2(Viewport.Rect.X, Viewport.Rect.Max.Y)) * Forward;
        }
        set => Content.AnchoredPosition += (value - Offset) * Forward;
    }

    /// <summary>The offset at the far ends.</summary>
    private Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    public void ClearListeners() => ValueChanged = null;

    public void StopMovement() => (speed, wheelDistance) = (default, 0);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = UISpace.ScreenToLocal(Viewport, pointer.PressPosition, pointer.Camera, out pointerAtGrab);
        offsetAtGrab = Offset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && UISpace.ScreenToLocal(Viewport, pointer.Position, pointer.Camera, out Vector2 local))
        {
            Vector2 wanted = offsetAtGrab + (local - pointerAtGrab) * Forward;
            Vector2 offset = Offset;
            Offset = new Vector2(Horizontal ? Resist(0, wanted.X) : offset.X, Vertical ? Resist(1, wanted.Y) : offset.Y);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (Vertical && !IsDragging)
        {
            speed = default;
            wheelDistance -= pointer.Wheel * WheelStep;
        }
    }

    bool ITouchTarget.IsUnder(Vector2 screenPoint, Camera? lens) => UISpace.Contains(RectTransform, screenPoint, lens);

    protected override void OnEnabled()
    {
        if (Content?.Parent is not Scenes.RectTransform)
        {
            Log.Error($"The scroll view \"{Transform.Path}\" has no content.");
            Enabled = false;
        }
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        Layout.ApplyPending();
        if (Time.UnscaledDelta > 0)
        {
            Advance(Time.UnscaledDelta);
        }

        if (lastFrame != (Offset, Range))
        {
            lastFrame = (Offset, Range);
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private float Progress(int axis)
    {
        Layout.ApplyPending();
        return Range[axis] > 0 ? Offset[axis] / Range[axis] : 0;
    }

    private void SetProgress(int axis, float progress)
    {
        Layout.ApplyPending();
        StopMovement();
        Offset = Offset.WithElement(axis, progress * Range[axis]);
    }
}
