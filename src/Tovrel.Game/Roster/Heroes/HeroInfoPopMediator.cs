namespace Game;

/// <summary>Tells the hero popup that its discount video has been watched.</summary>
public sealed class HeroInfoPopMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.HeroInfoPopMediator";

    public override string[] ListNotificationInterests() => [Notice.ON_DISCOUNTREWARD];

    public override void HandleNotification(Notification notification) =>
        ((HeroInfoPopWindow)ViewComponent!).OnAdBtnClickHandle();
}
