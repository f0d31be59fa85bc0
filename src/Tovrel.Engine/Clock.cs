namespace Tovrel.Engine;

/// <summary>The calendar clock, which the player can set forwards or back.</summary>
public static class Clock
{
    public static TimeZoneInfo Zone => Runtime.Options.Clock.LocalTimeZone;

    public static DateTimeOffset UtcNow => Runtime.Options.Clock.GetUtcNow();

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Options.Clock.GetLocalNow().DateTime;
}
