namespace Game;

public static partial class Notice
{
    // A red dot may have changed; the lobby asks the model again.
    public const string ON_SHOP_TIPSHOW = nameof(ON_SHOP_TIPSHOW);
    public const string ON_WELFARE_TIPSHOW = nameof(ON_WELFARE_TIPSHOW);
    public const string ON_SIGN_TIPSHOW = nameof(ON_SIGN_TIPSHOW);
    public const string ON_LOGINREWARD_TIPSHOW = nameof(ON_LOGINREWARD_TIPSHOW);
    public const string ON_TASK_TIPSHOW = nameof(ON_TASK_TIPSHOW);

    // From the shop to its window, with the bodies of ShopNotices.cs.
    public const string ON_SHOP_AUTOREFRESH = nameof(ON_SHOP_AUTOREFRESH);
    public const string ON_SHOP_GOLDREFRESH = nameof(ON_SHOP_GOLDREFRESH);
    public const string ON_SHOP_CARDREFRESH = nameof(ON_SHOP_CARDREFRESH);
    public const string ON_SHOP_NOTAUTOREFRESH = nameof(ON_SHOP_NOTAUTOREFRESH);
    public const string ON_SHOP_LACKOFGOLD = nameof(ON_SHOP_LACKOFGOLD);

    // The welfare gift changed. Body: SendData_Welfare.
    public const string ON_WELFAREVIEW_REFRESH = nameof(ON_WELFAREVIEW_REFRESH);
    public const string ON_COUNTDOWN_REFRESH = nameof(ON_COUNTDOWN_REFRESH);

    /// <summary>Body: the number of videos watched for the welfare gift.</summary>
    public const string ON_TICKS_REFRESH = nameof(ON_TICKS_REFRESH);

    /// <summary>Body: the task's id.</summary>
    public const string ON_TASKSTATE_CHANGE = nameof(ON_TASKSTATE_CHANGE);
    public const string ON_DAILYTASK_FINISH = nameof(ON_DAILYTASK_FINISH);
    public const string ON_MAINTASK_FINISH = nameof(ON_MAINTASK_FINISH);
    public const string ON_DAILYTASK_RENEW = nameof(ON_DAILYTASK_RENEW);

    // A video has been watched, and the window that offered it carries on.
    public const string ON_ONSUREBTNCLICKHANDLE = nameof(ON_ONSUREBTNCLICKHANDLE);
    public const string ON_UPSTARBTNCLICKHANDLE = nameof(ON_UPSTARBTNCLICKHANDLE);
    public const string LOTTERY_REFRESHALL = nameof(LOTTERY_REFRESHALL);
    public const string LOTTERY_REFRESHLASTCARD = nameof(LOTTERY_REFRESHLASTCARD);
    public const string ON_NEXTBTN_HANDLE = nameof(ON_NEXTBTN_HANDLE);
    public const string ON_DISCOUNTREWARD = nameof(ON_DISCOUNTREWARD);
}
