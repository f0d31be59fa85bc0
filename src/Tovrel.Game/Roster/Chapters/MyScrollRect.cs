namespace Game;

/// <summary>The carousel's scroll view, which tells its <see cref="ScrollRectHplper"/> when the player holds it.</summary>
public sealed class MyScrollRect : ScrollView
{
    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        GetComponent<ScrollRectHplper>()?.SetDragging(true);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        GetComponent<ScrollRectHplper>()?.SetDragging(false);
    }
}
