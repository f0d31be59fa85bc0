namespace Game;

/// <summary>Tells the discard window that the drawn hero has taken a seat.</summary>
public sealed class BattleDiscardMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.BattleDiscardMediator";

    public override string[] ListNotificationInterests() => [Notice.ON_MAPPLAYERROLESEATREPLACEFINISH];

    public override void HandleNotification(Notification notification) =>
        ((BattleDiscardWindow)ViewComponent!).OnReplaceSeatClick();
}
