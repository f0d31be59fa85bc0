/*
 * Listens for two notifications and calls the matching handler on the result window, keeping no
 * state of its own.
 */
namespace Game;

/// <summary>Tells the result window how its video ended.</summary>
public sealed class BattleResultMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.BattleResultMediator";

    private BattleResultWindow Window => (BattleResultWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [Notice.ON_ONSUREBTNCLICKHANDLE, Notice.ON_VIDEO_FAILED];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Name == Notice.ON_VIDEO_FAILED)
        {
            Window.OnVideoFailed();
        }
        else
        {
            // Takes whatever is not a failure, so a further name added to the interests would also
            // end up here.
            Window.OnVideoBtnClickHandle();
        }
    }
}
