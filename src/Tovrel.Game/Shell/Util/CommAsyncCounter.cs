namespace Game;

/// <summary>Runs a callback once, when a known number of asynchronous steps have finished.</summary>
public sealed class CommAsyncCounter
{
    private readonly int total;
    private int count;
    private Action? callBack;

    public CommAsyncCounter()
    {
    }

    /// <summary>With nothing to wait for, the callback runs at once.</summary>
    public CommAsyncCounter(int total, Action? callback)
    {
        if (total > 0)
        {
            (this.total, callBack) = (total, callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    public int GetTotal() => total;

    public int GetCount() => count;

    public void Increase()
    {
        if (++count == total)
        {
            callBack?.Invoke();
            callBack = null;
        }
    }
}
