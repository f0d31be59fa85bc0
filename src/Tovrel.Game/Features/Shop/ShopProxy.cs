namespace Game;

/// <summary>The shop: four stacks of hero cards that change with time or for a video, and free gold a few times a day.</summary>
public sealed partial class ShopProxy() : Proxy(NAME)
{
    public const string NAME = "ShopProxy";

    /// <summary>The row of "ShopCfg" that describes the free gold.</summary>
    public const int FreeGold = 1;

    /// <summary>A day on which the clocks go forward.</summary>
    private const int ShortestDaySeconds = 23 * 3600;

    private bool goldCooldownRuns;

    public static ShopProxy Instance => Facade.Instance.GetProxy<ShopProxy>(NAME);

    /// <summary>Everything that the shop remembers. Only this proxy changes it.</summary>
    public ShopData State { get; private set; } = new();

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static long Now => Utility.GetNowUnixTime();

    public override void OnRegister() => OnGetData();

    /// <summary>Forgets everything, as for a new player. It does not save.</summary>
    public void InitCache() => (State, goldCooldownRuns, refreshCooldownRuns) = (new ShopData(), false, false);

    public void OnGetData()
    {
        InitCache();
        if (CharacterProxy.Instance.ReadRecord<ShopData>(ModelStorage.Shop, IsSound, DropUnknown, TakeBack) is { } record)
        {
            State = record;
            (goldCooldownRuns, refreshCooldownRuns) = (Now < State._freeGoldRefreshTime, Now < State._advRefreshTimeCD);
        }

        RefreshUI_All();
        OnSaveData();
    }

    public void OnSaveData() => CharacterProxy.Instance.SetShopDataCache(Json.Write(State));

    /// <summary>The shop's red dot: free gold can be claimed.</summary>
    public bool HaveImportantNews() =>
        State._freeGoldTimes < Tables.GetShopGoldLimit(FreeGold) && Now >= State._freeGoldRefreshTime;

    /// <summary>Pays the free gold. The window offers it only when it is due.</summary>
    public void OnBuyGold()
    {
        State._freeGoldRefreshTime = Now + Tables.GetShopAdColdTime(FreeGold);
        State._freeGoldTimes++;
        Rewards.GrantGold(Tables.GetShopGoldReward(FreeGold), multiple: 1);
        OnSaveData();
        RefreshUI_Gold();
        RefreshUI_Card();
        goldCooldownRuns = true;
        SendNotification(Notice.ON_SHOP_TIPSHOW);
    }

    public void MonGoldBtnCountDown()
    {
        if (goldCooldownRuns && Now >= State._freeGoldRefreshTime)
        {
            goldCooldownRuns = false;
            RefreshUI_Gold();
            SendNotification(Notice.ON_SHOP_TIPSHOW);
        }
    }

    /// <summary>After local midnight the free gold can be claimed afresh.</summary>
    public void StartDayIfDue()
    {
        // Midnights are compared, not the time since the last one, or the last hour of a 25-hour day would never end.
        long midnight = Utility.GetZeroTime(Clock.Now, unix: true);
        if (midnight - State._lastRefreshTime >= ShortestDaySeconds)
        {
            (State._freeGoldTimes, State._freeGoldRefreshTime, State._lastRefreshTime) = (0, 0, midnight);
            RefreshUI_All();
            OnSaveData();
            SendNotification(Notice.ON_SHOP_TIPSHOW);
        }
    }

    public void RefreshUI_All()
    {
        SendNotification(Notice.ON_SHOP_AUTOREFRESH, new AutoRefreshData(State._advRefreshTime));
        RefreshUI_Gold();
        RefreshUI_Card();
        RefreshUI_NotAuto(onlyRefreBrn: true);
    }

    public void RefreshUI_Auto()
    {
        SendNotification(Notice.ON_SHOP_AUTOREFRESH, new AutoRefreshData(State._advRefreshTime));
        RefreshUI_Card();
    }

    public void RefreshUI_NotAuto(bool onlyRefreBrn)
    {
        SendNotification(Notice.ON_SHOP_NOTAUTOREFRESH, new NotAutoRefreshData(State._advRefreshTimeCD));
        if (!onlyRefreBrn)
        {
            RefreshUI_Card();
        }
    }

    public void RefreshUI_Gold() =>
        SendNotification(Notice.ON_SHOP_GOLDREFRESH, new GoldData(State._freeGoldTimes, State._freeGoldRefreshTime));

    public void RefreshUI_Card() => SendNotification(
        Notice.ON_SHOP_CARDREFRESH, new CardRefreshData(State._dicCardInfo, State._dicCardRecive, State._discountIndex));

    public void RefreshUI_Tips() => SendNotification(Notice.ON_SHOP_LACKOFGOLD);

    /// <summary>Every good has a hero, or none has and they are about to be rolled.</summary>
    private static bool IsSound(ShopData record) =>
        Goods.All(record._dicCardRecive.ContainsKey)
        && record._dicCardInfo.All(good => Goods.Contains(good.Key) && Tables.GetRoleDataCfg(good.Value) is not null)
        && (record._dicCardInfo.Count == Goods.Count || record._advRefreshTime == 0);
}
