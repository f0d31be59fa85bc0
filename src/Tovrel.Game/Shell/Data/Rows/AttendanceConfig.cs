namespace Game;

/// <summary>One day of the sign-in calendar.</summary>
public sealed class AttendanceConfig
{
    public int id;

    /// <summary>A <see cref="RewardType"/>.</summary>
    public int rewardType;

    public int rewardNum;
    public int roleId;

    /// <summary>Quality → weight; when present, the day's role is drawn.</summary>
    public Dictionary<int, int>? rarityW;
}
