namespace Game;

/// <summary>Free heroes: two scripted gifts for a new player, then a few a day, earned with videos before they expire.</summary>
public sealed partial class WelfareProxy() : Proxy(NAME)
{
    public const string NAME = "WelfareProxy";

    /// <summary>The lobby does not open the welfare window by itself the first time it shows.</summary>
    public bool isFirstShowMainWindow = true;

    private bool announcedCap;
    private bool newGiftIsReady;
    private long secondsLeft;

    public static WelfareProxy Instance => Facade.Instance.GetProxy<WelfareProxy>(NAME);

    /// <summary>Everything that is remembered about the gift. Only this proxy changes it.</summary>
    public WelfareData State { get; private set; } = new();

    /// <summary>The time until the gift expires or can be claimed; null when it is up.</summary>
    public string? countDownTime { get; private set; }

    /// <summary>The gift as it stands.</summary>
    public SendData_Welfare Gift => new(State._roleId, State._createTime, State._isReceiveMax, State._tickCount);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private bool TimeIsUp => Utility.GetNowUnixTime() >= State._createTime;

    public override void OnRegister() => OnGetData();

    public void OnGetData()
    {
        State = CharacterProxy.Instance.ReadRecord<WelfareData>(ModelStorage.Welfare, IsSound, DropUnknown) ?? new();
        SendMessage_RefershRoleCard();
    }

    public void OnSaveData() => CharacterProxy.Instance.SetWelfareDataCache(Json.Write(State));

    /// <summary>The welfare button's red dot.</summary>
    public bool IsCanGetWelfareRew() => GetIsNewWelfare() ? State._isFirstShowWindow || TimeIsUp : !State._isReceiveMax;

    public void OnUpdate()
    {
        HoldToClock();
        bool ready = GetIsNewWelfare() && TimeIsUp;
        if (announcedCap != State._isReceiveMax || newGiftIsReady != ready)
        {
            (announcedCap, newGiftIsReady) = (State._isReceiveMax, ready);
            SendNotification(Notice.ON_WELFARE_TIPSHOW);
        }

        if (!GetIsNewWelfare() || State._isRecieve)
        {
            UpdateDailyGift();
        }
    }

    public void CountDown()
    {
        long left = State._createTime - Utility.GetNowUnixTime();
        if (left != secondsLeft)
        {
            secondsLeft = left;
            countDownTime = left < 1 ? null : Countdown.Format(left);
        }
    }

    public void SendMessage_RefershRoleCard()
    {
        SendNotification(Notice.ON_WELFAREVIEW_REFRESH, Gift);
        SendNotification(Notice.ON_COUNTDOWN_REFRESH, Gift);
    }

    public void SendMessage_RefershNewWelfare() =>
        SendNotification(Notice.ON_WELFAREVIEW_REFRESH, new SendData_Welfare(State._roleId, State._createTime));

    public void SendMessage_RefershTicks() => SendNotification(Notice.ON_TICKS_REFRESH, State._tickCount);

    /// <summary>A gift whose hero the tables no longer have is drawn again; the videos watched for it still count.</summary>
    private void DropUnknown(WelfareData record, UnknownIds unknown) => record._roleId = unknown.Replace(
        record._roleId,
        id => id == 0 || Tables.GetRoleDataCfg(id) is not null,
        () => record._newWelfare < NewPlayerGifts
            && Tables.GetWelfareFreshWelfare().GetValueOrDefault(record._newWelfare) is [var first, ..]
            ? first
            : GetRandomRole());

    /// <summary>The window needs a hero to show, unless the first gift is still to be set up.</summary>
    private static bool IsSound(WelfareData record) => record._newWelfare >= 0 && (record._roleId == 0
        ? record._createTime == 0 && (record._isFirstShowWindow || record._newWelfare >= NewPlayerGifts)
        : Tables.GetRoleDataCfg(record._roleId) is not null);
}
