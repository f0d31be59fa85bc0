/*
 * Turns a claimed book reward or a hero's level-up notice into a fresh query for the matching
 * tab's red dot.
 */
namespace Game;

/// <summary>Keeps the red dots of the tab bar up to date.</summary>
public sealed class MainDockerMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.MainDockerMediator";

    private MainDockerWindow Window => (MainDockerWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [Notice.ON_PICTORIALBOOK_COLLECT, Notice.ON_HERO_CANLEVEL];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Name == Notice.ON_PICTORIALBOOK_COLLECT)
        {
            Window.RefreshPictorialBookRedTip();
        }
        else
        {
            // Stands for ON_HERO_CANLEVEL alone, so a new interest needs its own branch.
            Window.RefreshTeamRedTip();
        }
    }
}
