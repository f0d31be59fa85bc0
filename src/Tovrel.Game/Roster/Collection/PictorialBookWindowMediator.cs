namespace Game;

/// <summary>Lets the tutorial hold and place the book's list.</summary>
public sealed class PictorialBookWindowMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.PictorialBookWindowMediator";

    /// <summary>Body: whether the list is locked.</summary>
    public const string PICTORIALBOOKGUIDESKIPEVENT = nameof(PICTORIALBOOKGUIDESKIPEVENT);

    /// <summary>Brings the third row of a locked list into view.</summary>
    public const string SET_CONTENT_PROGRESS = nameof(SET_CONTENT_PROGRESS);

    private PictorialBookWindow Window => (PictorialBookWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [PICTORIALBOOKGUIDESKIPEVENT, SET_CONTENT_PROGRESS];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Name == SET_CONTENT_PROGRESS)
        {
            Window.SetVerticalListPos();
        }
        else if (notification.Body is bool guide)
        {
            Window.GuideSkipFunc(guide);
        }
    }
}
