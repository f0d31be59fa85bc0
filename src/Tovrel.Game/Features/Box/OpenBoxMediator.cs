namespace Game;

/// <summary>Tells the box window that a card has been revealed, or that a video has paid for a second opening.</summary>
public sealed class OpenBoxMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.OpenBoxMediator";
    public const string ON_NEXTBTN_HANDLE = Notice.ON_NEXTBTN_HANDLE;
    public const string ON_TWEEN_FINISH = nameof(ON_TWEEN_FINISH);

    private OpenBoxWindow openBoxWindow => (OpenBoxWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [ON_NEXTBTN_HANDLE, ON_TWEEN_FINISH];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name)
        {
            case ON_NEXTBTN_HANDLE:
                openBoxWindow.OnNextBoxBtnClickHandle();
                break;
            case ON_TWEEN_FINISH:
                openBoxWindow.CanShowNextTween();
                break;
        }
    }
}
