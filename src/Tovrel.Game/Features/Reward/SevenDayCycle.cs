namespace Game;

/// <summary>Seven claims, 24 hours apart on the local clock; a day after the seventh it starts again.</summary>
public sealed class SevenDayCycle(int claims = 0, long lastClaimTicks = 0)
{
    public const int Days = 7;

    private bool noticeArmed = true;
    private long lastClaimTicks = lastClaimTicks;

    public int Claims { get; private set; } = claims;

    /// <summary>0 before the first claim of a cycle.</summary>
    public long LastClaimTicks => lastClaimTicks;

    public bool IsComplete => Claims >= Days;

    private bool DayHasPassed => Clock.Now.Ticks - TimeSpan.TicksPerDay >= LastClaimTicks;

    /// <summary>Whether a claim is due. A yes arms the red-dot notice again.</summary>
    public bool CanClaim()
    {
        bool due = !IsComplete && DayHasPassed;
        noticeArmed |= due;
        return due;
    }

    public void Claim() => (Claims, lastClaimTicks) = (Claims + 1, Clock.Now.Ticks);

    public void Restart() => (Claims, lastClaimTicks) = (0, 0);

    /// <summary>A claim that the clock now puts in the future counts as made now; true when the cycle should be saved.</summary>
    public bool HoldToClock() => SavedTime.NotAfterNow(ref lastClaimTicks);

    /// <summary>Sends the notice if it is armed and the day has passed. True when the cycle should restart.</summary>
    public bool Tick(string notice)
    {
        if (!noticeArmed || !DayHasPassed)
        {
            return false;
        }

        noticeArmed = false;
        Facade.Instance.SendNotification(notice);
        return IsComplete;
    }
}
