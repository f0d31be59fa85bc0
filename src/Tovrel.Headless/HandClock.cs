namespace Tovrel.Headless;

/// <summary>Time that passes only when told to, with a calendar that can be set either way, as a player can.</summary>
public sealed class HandClock : TimeProvider
{
    private long ticks;
    private long calendarAtStart = new DateTime(2025, 3, 10, 2, 0, 0).Ticks;

    /// <summary>Eight hours east unless set, to catch code that takes UTC for local time. It starts at 10:00 there.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), null, null);

    /// <summary>The date and time in <see cref="Zone"/>. Setting it lets no time pass.</summary>
    public DateTime LocalNow
    {
        get => GetLocalNow().DateTime;
        set => JumpCalendar(new DateTimeOffset(value.Ticks, Zone.GetUtcOffset(value)) - GetUtcNow());
    }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => new(calendarAtStart + ticks, TimeSpan.Zero);

    /// <summary>Lets time pass without running a frame.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        ticks += span.Ticks;
    }

    /// <summary>Sets the calendar forwards or back; no time passes.</summary>
    public void JumpCalendar(TimeSpan span) => calendarAtStart += span.Ticks;
}
