namespace Game;

public sealed partial class WelfareProxy
{
    /// <summary>
    /// A day that the clock now puts in the future began now, and a gift lasts or waits at most its own time from now, so a
    /// clock once set ahead and put right leaves no gift and no day count shut for longer than that.
    /// </summary>
    private void HoldToClock()
    {
        bool held = SavedTime.NotAfterNow(ref State._lastSignTime);
        long now = Utility.GetNowUnixTime();
        // A new player's gift that is not set up yet has no hero, and its time stays unset at 0, also under a clock before
        // 1970; a daily gift without a hero is drawn as soon as its time is up.
        bool giftHeld = (State._roleId != 0 || !GetIsNewWelfare()) && State._createTime > now
            && SavedTime.NotAfter(ref State._createTime, now + GiftSeconds());
        if (!held && !giftHeld)
        {
            return;
        }

        OnSaveData();
        if (giftHeld)
        {
            // The windows copied the old time and count down to it.
            if (GetIsNewWelfare())
            {
                SendMessage_RefershNewWelfare();
            }
            else
            {
                SendMessage_RefershRoleCard();
            }
        }
    }

    /// <summary>How long the gift lives, or how long a new player's gift waits to be claimed.</summary>
    private long GiftSeconds()
    {
        if (GetIsNewWelfare())
        {
            return Tables.GetWelfareFreshWelfare().GetValueOrDefault(State._newWelfare) is [_, var wait, ..] ? wait : 0;
        }

        return Tables.GetRoleDataCfg(State._roleId) is { } role ? Tables.GetWelfareLifeTime(role.quality) : 0;
    }
}
