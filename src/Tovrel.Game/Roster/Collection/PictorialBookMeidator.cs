namespace Game;

/// <summary>Enters every hero that the player meets into the collection book.</summary>
public sealed class PictorialBookMeidator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.PictorialBookMeidator";

    public override string[] ListNotificationInterests() => [Notice.ON_GET_ANIMAL];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Body is ValueTuple<int, int>(var roleId, var star))
        {
            PictorialBookProxy.Instance.OnGetNewAnimal(roleId, star, showBanner: false);
        }
    }
}
