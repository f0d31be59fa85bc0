/*
 * Joins ShopProxy to the shop window in both directions. OnRegister listens to the window's clicks
 * and has the proxy resend its state, which returns through HandleNotification and fills the
 * window. A click leads to a video request only if the proxy's state allows it at that moment.
 * Tick redraws the three countdowns and changes no state.
 */
namespace Game;

/// <summary>Passes the shop's notices to its window, offers the window's two videos, and runs its countdowns.</summary>
public sealed class ShopUIWindowMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.ShopUIWindowMediator";

    private ShopUIWindow uiWindow => (ShopUIWindow)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        uiWindow.FreeGoldClicked += AdvBuyGold;
        uiWindow.RefreshClicked += AdvRefreshShop;
        // Without this the window would stay unfilled until the shop next changed.
        ShopProxy.Instance.RefreshUI_All();
    }

    public override string[] ListNotificationInterests() =>
    [
        Notice.ON_SHOP_AUTOREFRESH, Notice.ON_SHOP_CARDREFRESH, Notice.ON_SHOP_GOLDREFRESH, Notice.ON_SHOP_NOTAUTOREFRESH,
        Notice.ON_SHOP_LACKOFGOLD,
    ];

    public override void HandleNotification(Notification notification)
    {
        switch (notification)
        {
            // Data notices are told apart by the type of their body, not by name, so a new one
            // needs a body type of its own. The lack of gold has no body and goes by name.
            case { Body: AutoRefreshData data }:
                uiWindow.RefreshUI_Auto(data.advRefreshTime);
                break;
            case { Body: CardRefreshData data }:
                uiWindow.RefreshUI_Card(data);
                break;
            case { Body: GoldData data }:
                uiWindow.RefreshUI_Gold(data);
                break;
            case { Body: NotAutoRefreshData data }:
                uiWindow.RefreshUI_NotAuto(data.advRefreshTimeCD);
                break;
            case { Name: Notice.ON_SHOP_LACKOFGOLD }:
                uiWindow.OpenTipsParam();
                break;
        }
    }

    public void AdvBuyGold()
    {
        // Holds the daily limit and the cooldown; OnBuyGold tests neither when it pays.
        if (ShopProxy.Instance.HaveImportantNews())
        {
            RewardProxy.Instance.OnShowVideo(AdVideoType.Shop_GetGold);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.ShopGoldVideo);
        }
    }

    public void AdvRefreshShop()
    {
        if (Utility.GetNowUnixTime() >= ShopProxy.Instance.State._advRefreshTimeCD)
        {
            RewardProxy.Instance.OnShowVideo(AdVideoType.Shop_RefreshItem);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.ShopRefreshVideo);
        }
    }

    protected override void Tick()
    {
        uiWindow.GoldReceiveCountDown();
        uiWindow.ShopRefreshCountDown_NotAuto();
        uiWindow.ShopRefreshCountDown_Auto();
    }
}
