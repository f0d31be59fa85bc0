namespace Game;

/// <summary>
/// Times that the save keeps, held to the clock as it reads now. A clock that was once set ahead, even to the calendar's
/// last day, leaves times in the future when it is put right, and a feature that waits for them would stay shut until
/// then. So a moment later than now counts as now, and a deadline that was set one period ahead lies at most one period
/// ahead: whatever the clock did, each feature is due again within one of its own periods.
/// </summary>
public static class SavedTime
{
    /// <summary>Brings a moment in local clock ticks back to now if it lies ahead; true if it did.</summary>
    public static bool NotAfterNow(ref long ticks) => NotAfter(ref ticks, Clock.Now.Ticks);

    /// <summary>Brings a time back to <paramref name="latest"/> if it lies beyond; true if it did.</summary>
    public static bool NotAfter(ref long time, long latest)
    {
        if (time <= latest)
        {
            return false;
        }

        time = latest;
        return true;
    }
}
