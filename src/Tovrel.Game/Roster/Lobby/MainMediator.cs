using System.Globalization;

namespace Game;

/// <summary>
/// Tells the lobby what the carousel has chosen, which red dots to ask for again, and the welfare gift's countdown.
/// </summary>
public sealed class MainMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.MainMediator";

    /// <summary>A chapter's card has the focus. Body: its state. Type: the chapter id.</summary>
    public const string ON_CHAPTERITEM_FOUCES = nameof(ON_CHAPTERITEM_FOUCES);

    /// <summary>The carousel is heading for a card. Body: its index from 0.</summary>
    public const string ON_FOUCESITEM_CHANGE = nameof(ON_FOUCESITEM_CHANGE);

    /// <summary>A level was selected. Body: its index in the chapter, from 1.</summary>
    public const string ON_CHAPTERLEVEL_CHANGE = nameof(ON_CHAPTERLEVEL_CHANGE);

    private MainWindow Window => (MainWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
    [
        ON_FOUCESITEM_CHANGE, ON_CHAPTERITEM_FOUCES, ON_CHAPTERLEVEL_CHANGE, Notice.ON_COUNTDOWN_REFRESH, Notice.ON_SHOP_TIPSHOW,
        Notice.ON_SIGN_TIPSHOW, Notice.ON_LOGINREWARD_TIPSHOW, Notice.ON_WELFARE_TIPSHOW, Notice.ON_TASK_TIPSHOW,
    ];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name)
        {
            case ON_FOUCESITEM_CHANGE when notification.Body is int index:
                Window.OnFoucesLevelItemChange(index);
                break;
            case ON_CHAPTERITEM_FOUCES when int.TryParse(notification.Type, CultureInfo.InvariantCulture, out int chapter):
                Window.OnChapterChange(notification.Body is LevelItemStateEnum state ? (int)state : 0, chapter);
                break;
            case ON_CHAPTERLEVEL_CHANGE when notification.Body is int nodeIndex:
                Window.ChangeLevelName(nodeIndex);
                break;
            case Notice.ON_COUNTDOWN_REFRESH when notification.Body is SendData_Welfare gift:
                Window.RefreshWelfareBtn(gift);
                break;
            case Notice.ON_SHOP_TIPSHOW:
                Window.RefreshShopTip();
                break;
            case Notice.ON_SIGN_TIPSHOW:
                Window.RefreshSignTip();
                break;
            case Notice.ON_LOGINREWARD_TIPSHOW:
                Window.RefreshLoginRewardTip();
                break;
            case Notice.ON_WELFARE_TIPSHOW:
                Window.RefreshWelfareTip();
                break;
            case Notice.ON_TASK_TIPSHOW:
                Window.RefreshTaskTip();
                break;
        }
    }

    protected override void Tick() => Window.ShowCountDown(WelfareProxy.Instance.countDownTime);
}
