namespace Tovrel.Engine.UI;

// An event rises from what was touched to the nearest object that handles its kind, and goes to all such behaviours there.
// So a behaviour beside a scroll view hears of that view's drags just by implementing the interface.

/// <summary>Takes the press; the release and the click then go to the same object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The press is over: it was let go, or it became a drag of another object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on this object, with no drag between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Takes the drag; its begin and its end go to the same object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
