namespace Game;

/// <summary>Moves the part strip on with each part, and hides it during deployment.</summary>
public sealed class BattleMainMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.BattleMainMediator";

    /// <summary>Body: whether the strip is to be seen.</summary>
    public const string BATTLEMAIN_STATE = nameof(BATTLEMAIN_STATE);

    private BattleMainWindow Window => (BattleMainWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [Notice.OnMapReady, BATTLEMAIN_STATE];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Body)
        {
            case (Notice.OnMapReady, _):
                Window.RefreshUI();
                break;
            case (BATTLEMAIN_STATE, bool isShow):
                Window.UIState(isShow);
                break;
        }
    }
}
