namespace Game;

/// <summary>The team: up to twelve owned heroes, from which the battle's lottery draws.</summary>
public sealed class TeamProxy() : Proxy(NAME)
{
    public const string NAME = "Game.TeamProxy";

    private const int Selector = 0;
    private const int FirstTeam = 1;

    /// <summary>The owned heroes outside the team, as of the last rebuild.</summary>
    public readonly List<int> unBattleHeros = [];

    public Dictionary<int, TeamSaveData> teamInfo = [];

    public static TeamProxy Instance => Facade.Instance.GetProxy<TeamProxy>(NAME);

    /// <summary>The team window waits for the member that <see cref="CurSelectHero"/> is to replace.</summary>
    public bool OnHeroChangeState
    {
        get;
        set
        {
            field = value;
            CurSelectHero = value ? CurSelectHero : -1;
        }
    }

    public int CurSelectHero { get; set; } = -1;

    public override void OnRegister() => GetData();

    public void GetData()
    {
        if (CharacterProxy.Instance
            .ReadRecord<Dictionary<int, TeamSaveData>>(ModelStorage.teaminfo, IsSound, DropUnknown) is { } record)
        {
            teamInfo = record;
        }
        else
        {
            teamInfo = new() { [Selector] = new TeamSaveData { teamId = FirstTeam } };
            UnLockTeam(FirstTeam);
            SetData();
        }

        UpdateUnBattleHeros();
    }

    public void SetData() => CharacterProxy.Instance.SetTeamInfoCache(Json.Write(teamInfo));

    public TeamSaveData GetNowTeamInfo() => teamInfo[teamInfo[Selector].teamId];

    /// <summary>The selected team's own list, not a copy.</summary>
    public List<int> GetNowEquipmentHeros() => GetNowTeamInfo().heroList!;

    public void AddRoleToNowList(int roleId)
    {
        if (!GetNowEquipmentHeros().Contains(roleId))
        {
            GetNowEquipmentHeros().Add(roleId);
            SetData();
        }
    }

    /// <summary>A newly owned hero joins while there is room.</summary>
    public void GetNewRole(int roleId)
    {
        List<int> team = GetNowEquipmentHeros();
        if (team.Count < HeroProxy.MaxRoleCount && !team.Contains(roleId))
        {
            team.Add(roleId);
        }

        SetData();
    }

    /// <summary>Puts <paramref name="nowHeroId"/> in the place of <paramref name="replaceHeroId"/>.</summary>
    public void ModifyNowTeamHero(int nowHeroId, int replaceHeroId)
    {
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(GetNowEquipmentHeros()).Replace(replaceHeroId, nowHeroId);
        UpdateUnBattleHeros();
        SetData();
    }

    /// <summary>Fills the first empty slot, if there is one.</summary>
    public void AddNowTimeHero(int newHeroId)
    {
        if (GetNowEquipmentHeros().IndexOf(0) is >= 0 and var slot)
        {
            GetNowEquipmentHeros()[slot] = newHeroId;
            SetData();
        }

        UpdateUnBattleHeros();
    }

    public void SetSeleectTeam(int teamCfgId)
    {
        teamInfo[Selector].teamId = teamCfgId;
        SetData();
    }

    /// <summary>Creates a team of the first owned heroes. It does not save.</summary>
    public void UnLockTeam(int teamConfig)
    {
        if (DataTableProxy.Instance.GetVO<TeamConfig>(TableNames.Team, teamConfig) is not { } row)
        {
            Log.Error(FormattableString.Invariant($"team info not find. team id is{teamConfig}"));
            return;
        }

        teamInfo[teamConfig] = NewTeam(teamConfig, [.. HeroProxy.Instance.HaveHero.Take(row.rarity.Count)]);
    }

    /// <summary>A fixed line-up, for scripts. It does not save.</summary>
    public void SetFirstData() => teamInfo = new()
    {
        [Selector] = new TeamSaveData { teamId = FirstTeam },
        [FirstTeam] = NewTeam(FirstTeam, [1, 2, 3, 4, 10, 15, 20, 23, 24, 25, 31, 32]),
    };

    public void UpdateUnBattleHeros()
    {
        unBattleHeros.Clear();
        unBattleHeros.AddRange(HeroProxy.Instance.HaveHero.Except(GetNowEquipmentHeros()));
    }

    public List<int> UnBattleHeroSort()
    {
        UpdateUnBattleHeros();
        unBattleHeros.Sort(Sort);
        return unBattleHeros;
    }

    public List<int> NowTeamHeroSort()
    {
        GetNowEquipmentHeros().Sort(Sort);
        return GetNowEquipmentHeros();
    }

    /// <summary>The order in which heroes are shown: by quality, then by id.</summary>
    public int Sort(int item1, int item2) => (QualityOf(item1), item1).CompareTo((QualityOf(item2), item2));

    private static int QualityOf(int roleId) => DataTableProxy.Instance.GetRoleDataCfg(roleId)?.quality ?? 0;

    private static TeamSaveData NewTeam(int id, List<int> heroes) => new() { teamId = id, teamState = true, heroList = heroes };

    /// <summary>A member that the roster no longer has makes way for an owned hero outside the team, if there is one.</summary>
    private static void DropUnknown(Dictionary<int, TeamSaveData> record, UnknownIds unknown)
    {
        HeroProxy heroes = HeroProxy.Instance;
        foreach (List<int> team in record.Values.Select(team => team?.heroList).OfType<List<int>>())
        {
            for (int slot = 0; slot < team.Count; slot++)
            {
                team[slot] = unknown.Replace(
                    team[slot],
                    id => id == 0 || heroes.GetHeroInfo(id) is not null,
                    () => heroes.HaveHero.Except(team).FirstOrDefault());
            }
        }
    }

    /// <summary>The lottery needs a selected team with a hero in it, and none that the roster lacks.</summary>
    private static bool IsSound(Dictionary<int, TeamSaveData> record) =>
        record.GetValueOrDefault(Selector) is { } selector
        && record.GetValueOrDefault(selector.teamId) is { heroList: { } heroes }
        && heroes.Exists(id => id != 0)
        && heroes.TrueForAll(id => id == 0 || HeroProxy.Instance.GetHeroInfo(id) is not null);
}
