namespace Game;

// Moving the live range with the viewport.
public sealed partial class UILoopScrollRect : IPointerDownHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The share of the live range that a drag must cover to count as a pull past an end.</summary>
    private const float FetchPull = 0.1f;

    private bool isDragging;
    private float beginDragPosition;

    /// <summary>A drag began; with the live range.</summary>
    public event Action<int, int>? DragBegin;

    public event Action? PointerDown;

    /// <summary>The player pulled past the first entry.</summary>
    public event Action? OnFetchHead;

    /// <summary>The player pulled past the last entry.</summary>
    public event Action? OnFetchTail;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke();

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!Guide)
        {
            (isDragging, beginDragPosition, toHead, toTail) = (true, Progress, false, false);
            DragBegin?.Invoke(HeadIndex, TailIndex);
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (Guide)
        {
            return;
        }

        isDragging = false;
        float position = Progress;
        if (position < 0 && beginDragPosition - position > FetchPull && !HasMoreBefore)
        {
            OnFetchHead?.Invoke();
        }
        else if (position > 1 && position - beginDragPosition > FetchPull && !HasMoreAfter)
        {
            OnFetchTail?.Invoke();
        }
        else
        {
            OnValueChanged(ScrollRect.NormalizedPosition);
        }
    }

    /// <summary>
    /// Moves each end of the live range by one entry at most. That resizes the content, which calls this again.
    /// </summary>
    public void OnValueChanged(Vector2 position)
    {
        // A drag holds the content by its position, which a change at the head would shift.
        if (!isInited || Guide || isDragging || TailIndex < HeadIndex)
        {
            return;
        }

        float view = Length(ViewportSize);
        float ahead = Length(ContentSize) - Scrolled - view;
        float head = RoomOf(GetItem(wraps[HeadIndex]));
        bool dropsHead = Scrolled > head + view;
        if (dropsHead)
        {
            DeleteItem(wraps[HeadIndex++]);
            Scrolled -= head;
        }
        else if (Scrolled < view)
        {
            if (ahead > RoomOf(GetItem(wraps[TailIndex])) + view)
            {
                DeleteItem(wraps[TailIndex--]);
            }

            if (HasMoreBefore)
            {
                float added = RoomOf(ExtendHead());
                Scrolled += added;
                return;
            }
        }

        if (HasMoreAfter && (dropsHead || ahead < view))
        {
            ExtendTail();
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => OnDragBegin(pointer);

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => OnDragEnd(pointer);

    private float RoomOf(GameObject? item) => item is null ? 0 : Length(item) + LayoutGroup.Spacing;
}
