namespace Game;

/// <summary>The cards of one login day.</summary>
public sealed class LoginRewardConfig
{
    public int id;
    public int rewardType;
    public int rewardNum;
    public int roleId;
}
