namespace Game;

/// <summary>The collection book: the heroes that the player has met, at which stars, and the rewards claimed.</summary>
public sealed partial class PictorialBookProxy() : Proxy(NAME)
{
    public const string NAME = "PictorialBookProxy";

    private const int Waiting = 1;
    private const int Claimed = 2;

    private List<int> pictorialbookArr = [];
    private List<int> unlockArr = [];
    private PictorialBookData book = null!;

    public static PictorialBookProxy Instance => Facade.Instance.GetProxy<PictorialBookProxy>(NAME);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public override void OnRegister() => OnGetData();

    public void OnGetData()
    {
        pictorialbookArr = [.. Tables.GetPlayerRoleCfg().Where(role => role.Value.strIcon != "").Select(role => role.Key)];
        book = CharacterProxy.Instance
            .ReadRecord<PictorialBookData>(ModelStorage.PictorialBook, IsSound, DropUnknown) ?? NewBook();
        unlockArr = [.. book._unlockMap.Keys];
        SendNotification(Notice.ON_PICTORIALBOOK_CHANGE);
        OnSaveData();
    }

    public void OnSaveData() => CharacterProxy.Instance.SetPictorialBookCache(Json.Write(book));

    public bool IsUnLockRole(int roleId, int nStar) => StateOf(roleId, nStar) is not null;

    /// <summary>The number of cards in the book, three at most for each hero.</summary>
    public int GetUnLockRoleCount() => book._unlockStarMap.Values.Sum(stars => stars.Count);

    public int GetTotalPictorialbookCount() => pictorialbookArr.Count;

    /// <summary>The unlocked heroes, in the order they were unlocked.</summary>
    public IReadOnlyList<int> GetUnlockArr() => unlockArr;

    public List<int> GetLockArr() => [.. pictorialbookArr.Except(unlockArr)];

    /// <summary>Records a hero at a star. Every second and third star counts for the merge tasks, new or not.</summary>
    public void OnGetNewAnimal(int roleId, int nStar, bool showBanner)
    {
        if (nStar is 2 or 3)
        {
            DailyTaskEnum kind = nStar == 2 ? DailyTaskEnum.Compose2Animal : DailyTaskEnum.Compose3Animal;
            SendNotification(Notice.ON_MOD_DAILYTASK, (kind, 1f));
        }

        if (!IsUnLockRole(roleId, nStar))
        {
            SetState(roleId, nStar, Waiting);
            book._unlockMap[roleId] = 1;
            OnSaveData();
        }
    }

    /// <summary>Unlocks the heroes that clearing this level brings.</summary>
    public void OnUnlockAnimal(int level, Action? callback) => UnlockAnimal(Tables.GetChapterUnlockCardId(level) ?? [], callback);

    /// <summary>Unlocks heroes and shows those that are new. The callback runs when the player has seen them.</summary>
    public void UnlockAnimal(IEnumerable<int> tUnlockRoleId, Action? callback)
    {
        List<int> newIds = [.. tUnlockRoleId.Where(id => id >= 1).Except(unlockArr)];
        if (newIds.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        newIds.ForEach(id => SaveUnlockStarMap(id, 1, Waiting));
        UIManager.Instance.OpenWindow(UIConfig.UnLockRoleWindow, (newIds, callback));
    }

    public void SaveUnlockStarMap(int roleId, int nStar, int state)
    {
        SetState(roleId, nStar, state);
        OnSaveData();
        SendNotification(Notice.ON_PICTORIALBOOK_CHANGE);
    }

    public void UnlockAllAnimals() => UnlockAnimal(HeroProxy.Instance.GetAllHeroInfo().Keys, null);

    /// <summary>Makes the second and third star of every unlocked hero claimable, also those claimed before.</summary>
    public void UnlockAllStars()
    {
        foreach (int roleId in book._unlockStarMap.Keys.ToArray())
        {
            SaveUnlockStarMap(roleId, 2, Waiting);
            SaveUnlockStarMap(roleId, 3, Waiting);
        }
    }

    /// <summary>Does nothing; it is here for scripts to replace.</summary>
    public void OnPlayEffect(UIWindow? view, UIWindow? item, int index) { }

    /// <summary>The claimed progress rewards stay claimed, though the count of cards may now fall short of them.</summary>
    private static void DropUnknown(PictorialBookData record, UnknownIds unknown)
    {
        unknown.DropKeys(record._unlockMap, IsKnown);
        unknown.DropKeys(record._unlockStarMap, IsKnown);
    }

    private static bool IsKnown(int roleId) => Tables.GetRoleDataCfg(roleId) is not null;

    private static bool IsSound(PictorialBookData record) =>
        record is { _unlockMap: not null, _unlockStarMap: not null }
        && record._unlockStarMap.Values.All(stars => stars is not null);

    private PictorialBookData NewBook()
    {
        int[] starters =
            [.. pictorialbookArr.Where(id => Tables.GetRoleDataCfg(id) is { unLockLevel: <= 0, unLockType: RoleUnlock.ByLevel })];
        return new PictorialBookData
        {
            _unlockMap = starters.ToDictionary(id => id, _ => 1),
            _unlockStarMap = starters.ToDictionary(id => id, _ => new Dictionary<int, int> { [1] = Waiting }),
            _progRewMap = ProgressRewards.ToDictionary(index => index, _ => false),
        };
    }

    private int? StateOf(int roleId, int star) =>
        book._unlockStarMap.TryGetValue(roleId, out var stars) && stars.TryGetValue(star, out int state) ? state : null;

    private void SetState(int roleId, int star, int state)
    {
        book._unlockStarMap.TryAdd(roleId, []);
        book._unlockStarMap[roleId][star] = state;
        if (book._unlockMap.TryAdd(roleId, star))
        {
            unlockArr.Add(roleId);
        }
    }
}
