/*
 * Forwards two gold notifications to the currency window: a balance change rewrites the number, an
 * added amount plays the animation.
 */
namespace Game;

/// <summary>Makes the gold bar follow the balance.</summary>
public sealed class MainCurrencyMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.MainCurrencyMediator";

    private MainCurrencyWindow Window => (MainCurrencyWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [Notice.ON_CURRENCY_CHANGE, Notice.ON_ADDGOLD];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Name == Notice.ON_CURRENCY_CHANGE)
        {
            Window.UpdateCurrencyUI();
        }
        else
        {
            // Only ON_ADDGOLD gets here; a third interest would need its own branch.
            Window.OnAddGoldShowAnim();
        }
    }
}
