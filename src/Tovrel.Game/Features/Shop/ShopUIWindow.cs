/*
 * Shows the shop's state as ShopUIWindowMediator passes it on from the model's notices. OnCreate
 * runs Init, which builds the card pool and the countdown labels that the refresh methods need, so
 * no refresh may come earlier. RefreshUI_Gold and RefreshUI_NotAuto restart a countdown and choose
 * the button by its answer, while the countdown methods only redraw text between notices. Clicks
 * for free gold and for new goods leave through the two events, and the mediator decides what
 * follows.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The shop: free gold, four stacks of cards, and their refresh. The model's notices fill it.</summary>
public sealed class ShopUIWindow : UIWindow
{
    private const string Panel = "maskBg/shopPanel";
    private const string GoldPanel = Panel + "/shopContent/receiveDiamond";
    private const string GoldButtons = GoldPanel + "/freeRecriveButton";
    private const string RefreshButtons = Panel + "/refreshTimeButton";

    /// <summary>
    /// Null until Init has run, like the three labels below, although the types do not say so.
    /// </summary>
    private PooledItems<ShopGoodComponent> dicCards = null!;
    private CountdownLabel goldCooldown = null!;
    private CountdownLabel autoRefresh = null!;
    private CountdownLabel refreshCooldown = null!;

    public event Action? FreeGoldClicked;

    public event Action? RefreshClicked;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void RefreshUI_Gold(GoldData data)
    {
        int limit = Tables.GetShopGoldLimit(ShopProxy.FreeGold);
        Find<Text>($"{GoldPanel}/awardContentImg/recriveCountText").Value =
            Invariant($"×{Tables.GetShopGoldReward(ShopProxy.FreeGold)}");
        Find<Text>($"{GoldPanel}/advCountText").Value = Invariant($"今日观看广告次数{data.freeGoldTimes}/{limit}");
        // The daily limit outranks the cooldown, so one of the three buttons shows. With a limit
        // of 5, a fifth claim leaves only emptyButton, even after the cooldown has ended.
        bool soldOut = data.freeGoldTimes >= limit;
        bool cooled = goldCooldown.Restart(data.freeGoldRefreshTime);
        FindObject($"{GoldButtons}/canReceiveButton").SetActive(!soldOut && cooled);
        FindObject($"{GoldButtons}/notcanReceiveButton").SetActive(!soldOut && !cooled);
        FindObject($"{GoldButtons}/emptyButton").SetActive(soldOut);
    }

    public void RefreshUI_Card(CardRefreshData data)
    {
        // Each card notice rebuilds the whole row of cards, so a good that has left the data
        // leaves no card behind.
        InitCardUI();
        foreach ((int good, int roleId) in data.dicCardInfo)
        {
            // The good's id names the item, as in commodity102, and is also its userdata. Each
            // good in dicCardInfo needs an entry in dicCardRecive, or this lookup throws;
            // RollGoods writes the two together.
            dicCards.Add($"commodity{good}", good).Show(roleId, data.dicCardRecive[good], good == data.discountIndex);
        }
    }

    public void RefreshUI_Auto(long advRefreshTime) => autoRefresh.Restart(advRefreshTime);

    /// <summary>
    /// Apart from full refreshes, this comes when a video has changed the goods and again when
    /// MonNotAutoCountDown finds the cooldown over. The second call brings the button back.
    /// </summary>
    public void RefreshUI_NotAuto(long advRefreshTimeCD)
    {
        bool cooled = refreshCooldown.Restart(advRefreshTimeCD);
        FindObject($"{RefreshButtons}/canRefreshTimeButton").SetActive(cooled);
        FindObject($"{RefreshButtons}/notCanRefreshTimeButton").SetActive(!cooled);
    }

    // Only the labels follow the clock. The model says when a cooldown is over.
    public void GoldReceiveCountDown() => goldCooldown.Show();

    public void ShopRefreshCountDown_NotAuto() => refreshCooldown.Show();

    public void ShopRefreshCountDown_Auto() => autoRefresh.Show();

    public void InitCardUI() => dicCards.Clear();

    public void OpenTipsParam() =>
        SendNotification(OpenTipsCommand.Name, new OpenTipsParam("水晶不足!", Color.Grey));

    public void OnCloseBtnClick()
    {
        CloseSelf();
        Tables.CommonBtnClickSoundSFX();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        Init();
    }

    protected override void OnDelete()
    {
        dicCards.DestroyAll();
        base.OnDelete();
    }

    private void Init()
    {
        OnClick($"{Panel}/closeButton", OnCloseBtnClick);
        // The event is read at the click, so a handler added after Init is still called, and a
        // click without a handler does nothing.
        OnClick($"{GoldButtons}/canReceiveButton", () => FreeGoldClicked?.Invoke());
        OnClick($"{RefreshButtons}/canRefreshTimeButton", () => RefreshClicked?.Invoke());
        dicCards = new(this, FindObject($"{Panel}/shopContent/commoditiesContent/commodity"));
        goldCooldown = new(Find<Text>($"{GoldButtons}/notcanReceiveButton/countDownText"), Countdown.FormatHours);
        autoRefresh = new(Find<Text>($"{Panel}/title/countDown/countDownImg/countDownText"), Countdown.FormatHours);
        refreshCooldown = new(Find<Text>($"{RefreshButtons}/notCanRefreshTimeButton/refreshText"), Countdown.Format);
    }
}
