namespace Game;

/// <summary>The seven-day login reward: cards of one hero a day. Its window grants them.</summary>
public sealed class LoginRewardProxy() : Proxy(NAME)
{
    public const string NAME = "Game.LoginRewardProxy";

    private SevenDayCycle cycle = new();

    public static LoginRewardProxy Instance => Facade.Instance.GetProxy<LoginRewardProxy>(NAME);

    public long LastGainRewTimeTicks => cycle.LastClaimTicks;

    /// <summary>The claims made in this cycle.</summary>
    public int GainLogicRewTimes => cycle.Claims;

    public override void OnRegister() => GetData();

    public void GetData()
    {
        LoginRewardSaveData record = CharacterProxy.Instance
            .ReadRecord<LoginRewardSaveData>(ModelStorage.LoginReward, saved => saved.gainTicks >= 0) ?? new();
        cycle = new SevenDayCycle(record.gainTicks, record.lastGainTicks);
    }

    public void SaveData() => CharacterProxy.Instance.SetLoginRewardDataCache(
        Json.Write(new LoginRewardSaveData { gainTicks = cycle.Claims, lastGainTicks = cycle.LastClaimTicks }));

    public bool IsCanGetLoginRew() => cycle.CanClaim();

    /// <summary>Uses up the claim that is due and answers its row; null when none is due.</summary>
    public LoginRewardConfig? GetLoginRew()
    {
        if (!IsCanGetLoginRew())
        {
            return null;
        }

        cycle.Claim();
        SaveData();
        return GetLoginRew(cycle.Claims);
    }

    /// <summary>The row of a day, counted from 1.</summary>
    public LoginRewardConfig? GetLoginRew(int times) =>
        DataTableProxy.Instance.GetVO<LoginRewardConfig>(TableNames.LoginReward, times);

    public void ResetTime()
    {
        cycle.Restart();
        SendNotification(Notice.ON_LOGINREWARD_TIPSHOW);
        SaveData();
    }

    public void Tick()
    {
        if (cycle.HoldToClock())
        {
            SaveData();
        }

        if (cycle.Tick(Notice.ON_LOGINREWARD_TIPSHOW))
        {
            ResetTime();
        }
    }
}
