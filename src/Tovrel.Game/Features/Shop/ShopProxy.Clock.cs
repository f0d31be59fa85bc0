namespace Game;

public sealed partial class ShopProxy
{
    /// <summary>
    /// A shop day that the clock now puts in the future is today's, and no cooldown or refresh lies further ahead than its
    /// own length, so a clock once set ahead and put right shuts nothing for longer than that.
    /// </summary>
    public void HoldToClock()
    {
        long now = Now;
        bool held = SavedTime.NotAfter(ref State._lastRefreshTime, Utility.GetZeroTime(Clock.Now, unix: true))
            | SavedTime.NotAfter(ref State._freeGoldRefreshTime, now + Tables.GetShopAdColdTime(FreeGold))
            | SavedTime.NotAfter(ref State._advRefreshTime, now + Tables.GetShopRefresh())
            | SavedTime.NotAfter(ref State._advRefreshTimeCD, now + Tables.GetShopRefreshAD());
        if (held)
        {
            // The window counts down to the times that it was last told.
            RefreshUI_All();
            OnSaveData();
        }
    }
}
