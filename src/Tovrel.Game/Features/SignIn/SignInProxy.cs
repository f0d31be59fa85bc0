/*
 * Keeps the player's place in the seven-day cycle and the hero of each card day, and saves both in
 * one record. OnGetData loads them on registration, and OnSignIn pays the due day before it
 * advances the cycle. Tick runs the cycle's clock and, a day after the seventh claim, starts it
 * over through ResetSignIn with newly drawn heroes. Days are keyed from 0, so the number of claims
 * made is also the key of the next day.
 */
namespace Game;

/// <summary>The seven-day sign-in calendar. After the first week its card days are drawn from the player's own heroes.</summary>
public sealed class SignInProxy() : Proxy(NAME)
{
    public const string NAME = "SignInProxy";

    private SevenDayCycle cycle = new();
    private Dictionary<int, int> randomInfo = [];

    public static SignInProxy Instance => Facade.Instance.GetProxy<SignInProxy>(NAME);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>
    /// Rows are numbered before they are filtered, so Day stays the place in the calendar: card
    /// rows at 1 and 6 keep the keys 1 and 6. Null rows drop out.
    /// </summary>
    private static IEnumerable<(int Day, AttendanceConfig Row)> CardDays =>
        Tables.GetSignInGift().Index().Where(day => day.Item?.rewardType == (int)RewardType.Card)!;

    public override void OnRegister() => OnGetData();

    public void OnGetData()
    {
        SignInData record = CharacterProxy.Instance.ReadRecord<SignInData>(ModelStorage.SignIn, IsSound, DropUnknown) ?? new();
        (cycle, randomInfo) = (new SevenDayCycle(record._signInTimes, record._lastSignInTime), record._randomInfo);
        // Fills only the gaps. A new player gets the table's heroes, while heroes drawn for a
        // later cycle stay as saved.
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

        // A claim is due only below seven claims, so the index runs from 0 to 6; after two claims
        // it is 2, the third day.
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
        // Comes after the reward, since the row and the hero are looked up by Claims, and before
        // the notice and the save, which need the new count.
        cycle.Claim();
        SendNotification(Notice.ON_SIGN_TIPSHOW);
        OnSaveData();
    }

    public void ResetSignIn()
    {
        // The zeroed claim time lies far more than a day back, so the first day of the new cycle
        // is due at once.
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
        randomInfo = CardDays.ToDictionary(day => day.Day, day => DrawHero(day.Row, owned, byQuality));
    }

    public void Tick()
    {
        // Goes first, because a claim time in the future would keep the day from passing until the
        // clock caught up with it.
        if (cycle.HoldToClock())
        {
            OnSaveData();
        }

        if (cycle.Tick(Notice.ON_SIGN_TIPSHOW))
        {
            ResetSignIn();
        }
    }

    /// <summary>
    /// A day without weights keeps the table's hero. The fallbacks step in when a quality has no
    /// list at all, not when its list is empty.
    /// </summary>
    private static int DrawHero(AttendanceConfig day, List<int> owned, Dictionary<int, List<int>> byQuality) =>
        day.rarityW is { Count: > 0 } weights
            ? Utility.Pick(byQuality.GetValueOrDefault(Utility.GetWeight(weights))
                ?? byQuality.GetValueOrDefault((int)RoleQualityType.Blue)
                ?? owned)
            : day.roleId;

    /// <summary>A card day whose hero the tables no longer have draws its hero again, alone.</summary>
    private static void DropUnknown(SignInData record, UnknownIds unknown)
    {
        List<int> owned = HeroProxy.Instance.HaveHero;
        Dictionary<int, List<int>> byQuality = HeroPool.ByQuality(owned);
        Dictionary<int, AttendanceConfig> cardDays = CardDays.ToDictionary(day => day.Day, day => day.Row);
        // Walks a copy, as the body writes to the dictionary. A null dictionary gives no rounds
        // here, and IsSound refuses it.
        foreach ((int day, int roleId) in record._randomInfo?.ToArray() ?? [])
        {
            // A saved day that is no longer a card day takes any owned hero, because IsSound wants
            // a known hero in every entry.
            record._randomInfo![day] = unknown.Replace(
                roleId,
                IsKnown,
                () => cardDays.TryGetValue(day, out AttendanceConfig? row)
                    ? DrawHero(row, owned, byQuality)
                    : Utility.Pick(owned));
        }
    }

    private static bool IsKnown(int roleId) => Tables.GetRoleDataCfg(roleId) is not null;

    /// <summary>
    /// Claims need no upper bound: 9 count as complete just as 7 do, and Tick then restarts the
    /// cycle. An empty dictionary passes, since OnGetData fills it.
    /// </summary>
    private static bool IsSound(SignInData record) =>
        record._signInTimes >= 0 && record._randomInfo is not null && record._randomInfo.Values.All(IsKnown);
}
