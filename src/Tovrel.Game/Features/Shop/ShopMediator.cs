/*
 * Runs the shop's clock: every tick pulls back saved times that lie too far ahead before the
 * refresh, cooldown and new-day checks read them.
 */
namespace Game;

public sealed class ShopMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.ShopMediator";

    public void UpDate()
    {
        ShopProxy shop = ShopProxy.Instance;
        shop.HoldToClock();
        shop.UpDateCardInfo(autoRefresh: true);
        shop.MonGoldBtnCountDown();
        shop.MonNotAutoCountDown();
        shop.StartDayIfDue();
    }

    protected override void Tick() => UpDate();
}
