namespace Tovrel.Engine;

/// <summary>
/// The calendar clock, which the player can set forwards or back, even past the calendar's end. The system's clock still
/// reads there, but as a moment that no date can hold and every conversion refuses; here such a moment is the calendar's
/// last one, in UTC and in local time alike, so that the clock stands still at the end rather than throwing.
/// </summary>
public static class Clock
{
    private static TimeProvider Provider => Runtime.Options.Clock;

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    public static DateTimeOffset UtcNow => new(Held(Provider.GetUtcNow().UtcTicks), TimeSpan.Zero);

    /// <summary>The local date and time. West of UTC it runs on to the local calendar's end while UTC stands at its own.</summary>
    public static DateTime Now
    {
        get
        {
            long utc = Provider.GetUtcNow().UtcTicks;
            TimeSpan offset = Zone.GetUtcOffset(new DateTime(Held(utc), DateTimeKind.Utc));
            return new DateTime(Held(utc + offset.Ticks));
        }
    }

    private static long Held(long ticks) => Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
}
