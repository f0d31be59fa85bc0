/*
 * Passes three notices on to the deploy window, one window method for each, and keeps no state of
 * its own.
 */
namespace Game;

/// <summary>Keeps the deploy window in step with the grid and the star-up roulette.</summary>
public sealed class StartBattleMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.StartBattleMediator";

    /// <summary>
    /// The view must be a StartBattleWindow; any other type fails at this cast.
    /// </summary>
    private StartBattleWindow Window => (StartBattleWindow)ViewComponent!;

    /// <summary>
    /// Keep this list and the switch below in step: a name needs both to reach the window.
    /// </summary>
    public override string[] ListNotificationInterests() =>
        [Notice.ONMAP_EMBATTLEPLAYERROLECHANGE, Notice.ONMAP_EMBATTLERANDOMSTARUPFINISH, Notice.ON_UPSTARBTNCLICKHANDLE];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name)
        {
            case Notice.ONMAP_EMBATTLEPLAYERROLECHANGE:
                Window.OnPlayerRoleChange();
                break;
            case Notice.ONMAP_EMBATTLERANDOMSTARUPFINISH:
                Window.OnRandomStarUpFinish();
                break;
            case Notice.ON_UPSTARBTNCLICKHANDLE:
                Window.OnUpStarBtnClickHandle();
                break;
        }
    }
}
