namespace Game;

/// <summary>Reports the start of a drag of the scroll view beside it.</summary>
public sealed class ScrollRectDragEventFacade : NotifierBehaviour, IBeginDragHandler
{
    public void OnDragBegine() => SendNotification(TeamMediator.ON_DRAGBEGINE);

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => OnDragBegine();
}
