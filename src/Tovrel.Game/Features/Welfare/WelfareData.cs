namespace Game;

/// <summary>The save record "Welfare".</summary>
public sealed class WelfareData
{
    /// <summary>Gifts earned today.</summary>
    public int _roleNum;

    public int _roleId;

    /// <summary>Unix seconds: when a daily gift expires, or when a new player's gift can be claimed.</summary>
    public long _createTime;

    /// <summary>Videos watched for this gift.</summary>
    public int _tickCount;

    public bool _isRecieve;

    /// <summary>The local time at which the day's count last started again, in clock ticks.</summary>
    public long _lastSignTime;

    /// <summary>Videos that this gift takes.</summary>
    public int _tickMaxCount;

    /// <summary>No more gifts can be earned today.</summary>
    public bool _isReceiveMax;

    /// <summary>How many of a new player's two gifts have been claimed.</summary>
    public int _newWelfare;

    /// <summary>The first gift has never been set up.</summary>
    public bool _isFirstShowWindow = true;
}
