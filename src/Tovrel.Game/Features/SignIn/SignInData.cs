namespace Game;

/// <summary>The save record "SignIn".</summary>
public sealed class SignInData
{
    public int _signInTimes;

    /// <summary>The hero of each card day, by day counted from 0.</summary>
    public Dictionary<int, int> _randomInfo = [];

    /// <summary>The local time of the last claim, in clock ticks.</summary>
    public long _lastSignInTime;
}
