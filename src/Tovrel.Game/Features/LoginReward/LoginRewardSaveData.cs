namespace Game;

/// <summary>The save record "LoginReward".</summary>
public sealed class LoginRewardSaveData
{
    /// <summary>The claims made in this cycle.</summary>
    public int gainTicks;

    /// <summary>The local time of the last claim, in clock ticks.</summary>
    public long lastGainTicks;
}
