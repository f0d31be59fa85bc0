namespace Game;

/// <summary>A label that counts down to a moment. It can be shown every frame, and is written once a second.</summary>
public sealed class CountdownLabel(Text label, Func<long, string> format)
{
    private long shown = -1;

    /// <summary>The moment, in Unix seconds.</summary>
    public long Until { get; set; }

    /// <summary>Brings the label up to date; true once the time is up.</summary>
    public bool Show()
    {
        long left = Math.Max(Until - Utility.GetNowUnixTime(), 0);
        if (left != shown)
        {
            (shown, label.Value) = (left, format(left));
        }

        return left == 0;
    }

    /// <summary>Starts counting to another moment; true if that has passed already.</summary>
    public bool Restart(long until)
    {
        Until = until;
        return Show();
    }
}
