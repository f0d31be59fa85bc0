namespace Game;

public static class Countdown
{
    /// <summary>Minutes and seconds, such as 04:59. The minutes may pass 59; time that is up shows as 00:00.</summary>
    public static string Format(long seconds) =>
        FormattableString.Invariant($"{Math.Max(seconds, 0) / 60:00}:{Math.Max(seconds, 0) % 60:00}");

    /// <summary>Hours, minutes and seconds, such as 01:02:05.</summary>
    public static string FormatHours(long seconds) =>
        FormattableString.Invariant($"{Math.Max(seconds, 0) / 3600:00}:{Format(seconds % 3600)}");
}
