namespace Game;

/// <summary>Tells the welfare window of a new gift and of each video watched, and runs its countdown.</summary>
public sealed class WelfareUIMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.WelfareUIMediator";

    private WelfareUIWindow wefareUiWindow => (WelfareUIWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [Notice.ON_WELFAREVIEW_REFRESH, Notice.ON_TICKS_REFRESH];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Body)
        {
            case SendData_Welfare gift:
                wefareUiWindow.ReFreshWelfarePanel(gift);
                break;
            case int ticks:
                wefareUiWindow.ShowAndAddTick(ticks);
                break;
        }
    }

    protected override void Tick() => wefareUiWindow.CountDown();
}
