namespace Game;

/// <summary>The roster: every hero that a player can own, with its level and cards.</summary>
public sealed partial class HeroProxy() : Proxy(NAME)
{
    public const string NAME = "HeroProxy";
    public const int MaxRoleCount = 12;

    /// <summary>Heroes gained since the player last looked at the team.</summary>
    private readonly HashSet<int> newCard = [];

    private Dictionary<int, HeroInfo> heroInfoList = [];

    public static HeroProxy Instance => Facade.Instance.GetProxy<HeroProxy>(NAME);

    /// <summary>The owned heroes, in roster order.</summary>
    public List<int> HaveHero { get; } = [];

    /// <summary>Heroes that the campaign has reached and the player does not own, by quality.</summary>
    public List<int> NotGainHeroList { get; private set; } = [];

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public override void OnRegister()
    {
        OnGetData();
        OnGetLookAdvData();
    }

    /// <summary>Null for a role that is not in the roster, such as an enemy.</summary>
    public HeroInfo? GetHeroInfo(int roleId) => heroInfoList.GetValueOrDefault(roleId);

    public IReadOnlyDictionary<int, HeroInfo> GetAllHeroInfo() => heroInfoList;

    public bool IsOwned(int roleId) => GetHeroInfo(roleId) is { IsOwned: true };

    public int GetRoleLv(int nCfgId) => GetHeroInfo(nCfgId)?.lv ?? 0;

    public int GetRoleHp(int id, int lv) => Grown(id, AttributeType.HP, lv);

    public int GetRoleAtk(int id, int lv) => Grown(id, AttributeType.ATK, lv);

    /// <summary>Grants cards. The first card makes the hero the player's, and it joins the team if there is room.</summary>
    public void AddCard(int nRoleId, int nNum)
    {
        if (nNum <= 0 || GetHeroInfo(nRoleId) is not { } hero)
        {
            return;
        }

        hero.nm = Counts.Add(hero.nm, nNum);
        if (!hero.IsOwned)
        {
            hero.tp = 1;
            newCard.Add(nRoleId);
            TeamProxy.Instance.GetNewRole(nRoleId);
        }

        SendNotification(Notice.ON_GET_ANIMAL, (nRoleId, 1));
        SendNotification(Notice.ON_HERO_CANLEVEL);
        OnSaveData();
        GetHaveHero();
        InitNotGainList();
    }

    /// <summary>The red dot of the team tab.</summary>
    public bool HaveImportantNews() => newCard.Count > 0 || heroInfoList.Keys.Any(id => CanUpLevel(id, ignoreGold: false));

    public void ClearNewCard() => newCard.Clear();

    public void GetHaveHero()
    {
        HaveHero.Clear();
        HaveHero.AddRange(heroInfoList.Keys.Where(IsOwned));
    }

    public int GetHaveHeroCount()
    {
        GetHaveHero();
        return HaveHero.Count;
    }

    public bool GetIsAllPosUnlock() => GetHaveHeroCount() >= MaxRoleCount;

    public void InitNotGainList() => NotGainHeroList =
    [
        .. heroInfoList.Keys
            .Where(id => !IsOwned(id) && ChapterProxy.Instance.HasCleared(Tables.GetRoleUnlockLevel(id)))
            .OrderBy(Tables.GetRoleQuality),
    ];

    private static int Grown(int roleId, AttributeType attribute, int level) =>
        HeroGrowth.Apply(Tables.GetNpcAttributeInfo(Tables.GetRoleNpcId(roleId, 1))[(int)attribute], star: 1, level);
}
