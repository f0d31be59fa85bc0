namespace Game;

/// <summary>The seven-day sign-in calendar. After the first week its card days are drawn from the player's own heroes.</summary>
public sealed class SignInProxy() : Proxy(NAME)
{
    public const string NAME = "SignInProxy";

    private SevenDayCycle cycle = new();
    private Dictionary<int, int> randomInfo = [];

    public static SignInProxy Instance => Facade.Instance.GetProxy<SignInProxy>(NAME);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static IEnumerable<(int Day, AttendanceConfig Row)> CardDays =>
        Tables.GetSignInGift().Index().Where(day => day.Item?.rewardType == (int)RewardType.Card)!;

    public override void OnRegister() => OnGetData();

    public void OnGetData()
    {
        SignInData record = CharacterProxy.Instance.ReadRecord<SignInData>(ModelStorage.SignIn, IsSound) ?? new();
        (cycle, randomInfo) = (new SevenDayCycle(record._signInTimes, record._lastSignInTime), record._randomInfo);
        foreach ((int day, AttendanceConfig row) in CardDays)
        {
            randomInfo.TryAdd(day, row.roleId);
        }
    }

    public void OnSaveData() => CharacterProxy.Instance.SetSignInDataCache(Json.Write(
        new SignInData { _signInTimes = cycle.Claims, _randomInfo = randomInfo, _lastSignInTime = cycle.LastClaimTicks }));

    public int GetSignTimes() => cycle.Claims;

    public long GetLastSignInTime() => cycle.LastClaimTicks;

    /// <summary>The hero of each card day, by day counted from 0.</summary>
    public IReadOnlyDictionary<int, int> GetRandomReward() => randomInfo;

    public bool IsCanGetSignIn() => cycle.CanClaim();

    /// <summary>Claims the next day, if it is due.</summary>
    public void OnSignIn(int multiple)
    {
        if (!IsCanGetSignIn())
        {
            return;
        }

        AttendanceConfig row = Tables.GetSignInGift()[cycle.Claims]!;
        if (row.rewardType == (int)RewardType.Gold)
        {
            Rewards.GrantGold(row.rewardNum, multiple);
        }
        else if (row.rewardType == (int)RewardType.Card)
        {
            Rewards.GrantCards(randomInfo[cycle.Claims], row.rewardNum, multiple: multiple);
        }

        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.SignInClaimed);
        cycle.Claim();
        SendNotification(Notice.ON_SIGN_TIPSHOW);
        OnSaveData();
    }

    public void ResetSignIn()
    {
        cycle.Restart();
        RandomRoleReward();
        SendNotification(Notice.ON_SIGN_TIPSHOW);
        OnSaveData();
    }

    /// <summary>Draws each card day's hero: an owned one of the quality drawn, else a blue one, else any.</summary>
    public void RandomRoleReward()
    {
        List<int> owned = HeroProxy.Instance.HaveHero;
        Dictionary<int, List<int>> byQuality = HeroPool.ByQuality(owned);
        randomInfo = CardDays.ToDictionary(day => day.Day, day => day.Row.rarityW is { Count: > 0 } weights
            ? Utility.Pick(byQuality.GetValueOrDefault(Utility.GetWeight(weights))
                ?? byQuality.GetValueOrDefault((int)RoleQualityType.Blue)
                ?? owned)
            : day.Row.roleId);
    }

    public void Tick()
    {
        if (cycle.Tick(Notice.ON_SIGN_TIPSHOW))
        {
            ResetSignIn();
        }
    }

    private static bool IsSound(SignInData record) =>
        record._signInTimes >= 0 && record._randomInfo.Values.All(id => Tables.GetRoleDataCfg(id) is not null);
}
