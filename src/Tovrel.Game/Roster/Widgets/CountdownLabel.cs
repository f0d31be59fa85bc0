namespace Game;

/// <summary>A label that counts down to a moment. It can be shown every frame, and is written once a second.</summary>
public sealed class CountdownLabel(Text label, Func<long, string> format)
{
    private long shown = -1;
    private long until;

    /// <summary>Brings the label up to date; true once the time is up.</summary>
    public bool Show()
    {
        long left = Math.Max(until - Utility.GetNowUnixTime(), 0);
        if (left != shown)
        {
            (shown, label.Value) = (left, format(left));
        }

        return left == 0;
    }

    /// <summary>Starts counting to a moment in Unix seconds; true if that has passed already.</summary>
    public bool Restart(long moment)
    {
        until = moment;
        return Show();
    }
}
