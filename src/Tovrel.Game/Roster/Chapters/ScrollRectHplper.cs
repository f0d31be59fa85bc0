namespace Game;

/// <summary>Brings the <see cref="MyScrollRect"/> beside it to rest with one card in the middle, and reports which.</summary>
public sealed class ScrollRectHplper : NotifierBehaviour
{
    /// <summary>Slower than this, in units a second, a flung strip settles on the nearest card.</summary>
    private const float SettlingSpeed = 1000;

    private const float ShareOfTheWayPerFrame = 0.15f;
    private const float CloseEnough = 0.002f;

    private ScrollView scroll = null!;
    private bool notDrag;
    private float? targetHornormalPos;

    /// <summary>The strip has come to rest.</summary>
    public bool isArriving { get; private set; }

    /// <summary>Glides to a card, unless the player holds the strip.</summary>
    public void SetTargetToIndex(int index)
    {
        if (notDrag)
        {
            scroll.StopMovement();
            (isArriving, targetHornormalPos) = (false, ItemNormalPos(index));
            SendNotification(MainMediator.ON_FOUCESITEM_CHANGE, index);
        }
    }

    public void SetDragging(bool dragging) => (notDrag, isArriving, targetHornormalPos) = (!dragging, false, null);

    protected override void OnEnabled()
    {
        scroll = GetComponent<ScrollView>()!;
        (notDrag, isArriving, targetHornormalPos) = (true, false, 0);
    }

    protected override void OnFrame()
    {
        if (!notDrag || isArriving)
        {
            return;
        }

        if (targetHornormalPos is null && MathF.Abs(scroll.Velocity.X) < SettlingSpeed && !CanStop())
        {
            targetHornormalPos = GetTargetHorizontalNormalPos(out int index);
            scroll.StopMovement();
            SendNotification(MainMediator.ON_FOUCESITEM_CHANGE, index);
        }

        if (targetHornormalPos is { } target)
        {
            float position = scroll.HorizontalNormalizedPosition;
            isArriving = MathF.Abs(position - target) <= CloseEnough;
            scroll.HorizontalNormalizedPosition = isArriving ? target : float.Lerp(position, target, ShareOfTheWayPerFrame);
        }
    }

    /// <summary>With one card or none there is nothing to choose between.</summary>
    private bool CanStop() => scroll.Content.ChildCount <= 1;

    /// <summary>The position of the nearest card; of two equally near, the first.</summary>
    private float GetTargetHorizontalNormalPos(out int index)
    {
        float position = scroll.HorizontalNormalizedPosition;
        index = 0;
        for (int i = 1; i < scroll.Content.ChildCount; i++)
        {
            if (MathF.Abs(position - ItemNormalPos(i)) < MathF.Abs(position - ItemNormalPos(index)))
            {
                index = i;
            }
        }

        return ItemNormalPos(index);
    }

    /// <summary>The position of the strip at which that card is in the middle of the view.</summary>
    private float ItemNormalPos(int index)
    {
        (RectTransform content, float view) = (scroll.Content, scroll.Viewport.Size.X);
        float middle = content.GetChild(index).LocalPosition.X - content.Rect.X;
        return content.Size.X > view ? (middle - view / 2) / (content.Size.X - view) : 0;
    }
}
