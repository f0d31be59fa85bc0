using System.Runtime.CompilerServices;

namespace Tovrel.Headless;

/// <summary>
/// Time that passes only when told to, with a calendar that can be set either way, as a player can. Like the system's
/// clock, it can be set past the calendar's end, where it reads a moment that the calendar's own types refuse to convert.
/// </summary>
public sealed class HandClock : TimeProvider
{
    private long ticks;
    private long calendarAtStart = new DateTime(2025, 3, 10, 2, 0, 0).Ticks;

    /// <summary>Eight hours east unless set, to catch code that takes UTC for local time. It starts at 10:00 there.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), null, null);

    /// <summary>The date and time in <see cref="Zone"/>. Setting it lets no time pass.</summary>
    public DateTime LocalNow
    {
        get => new(UtcTicks + OffsetAt(UtcTicks).Ticks);
        set => calendarAtStart = value.Ticks - Zone.GetUtcOffset(value).Ticks - ticks;
    }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    private long UtcTicks => calendarAtStart + ticks;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => UtcTicks <= DateTime.MaxValue.Ticks
        ? new(UtcTicks, TimeSpan.Zero)
        : Unchecked(0, Unsafe.BitCast<long, DateTime>(UtcTicks));

    /// <summary>Lets time pass without running a frame.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        ticks += span.Ticks;
    }

    /// <summary>Sets the calendar forwards or back; no time passes.</summary>
    public void JumpCalendar(TimeSpan span) => calendarAtStart += span.Ticks;

    private TimeSpan OffsetAt(long utcTicks) =>
        Zone.GetUtcOffset(new DateTime(Math.Min(utcTicks, DateTime.MaxValue.Ticks), DateTimeKind.Utc));

    // The way the system's clock makes its reading, which checks no range.
    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    private static extern DateTimeOffset Unchecked(int validOffsetMinutes, DateTime validDateTime);
}
