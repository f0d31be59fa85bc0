namespace Game;

public sealed partial class HeroProxy
{
    /// <summary>A saved roster of this size takes in the heroes that the tables have gained since.</summary>
    private const int FirstRosterSize = 36;

    public void OnGetData()
    {
        if (CharacterProxy.Instance.ReadRecord<HeroData>(ModelStorage.HeroInfo, IsSound, DropUnknown, TakeBack)
            is not { } record)
        {
            LoadHeroInfo(null);
            OnSaveData();
        }
        else if ((heroInfoList = record._heroInfo).Count == FirstRosterSize)
        {
            TakeInNewHeroes(heroInfoList);
            OnSaveData();
        }

        GetHaveHero();
        InitNotGainList();
    }

    /// <summary>Takes the roster from a text, or with none builds that of a new player. It does not save.</summary>
    public void LoadHeroInfo(string? json) => heroInfoList = string.IsNullOrEmpty(json)
        ? Tables.GetPlayerRoleCfg().ToDictionary(role => role.Key, role => NewPlayers(role.Value))
        : Json.Read<Dictionary<int, HeroInfo>>(json);

    public void OnGetLookAdvData() => LookAdvRecord = CharacterProxy.Instance.ReadRecord<LookAdvData>(
            ModelStorage.LookAdvUpLevel,
            record => record._lookAdvRecord.Values.All(videos => videos >= 0),
            (record, unknown) => unknown.DropKeys(record._lookAdvRecord, IsKnown))
        ?._lookAdvRecord ?? [];

    public void OnSaveData() => CharacterProxy.Instance.SetHeroInfoCache(Json.Write(new HeroData { _heroInfo = heroInfoList }));

    public void OnSaveLookAdvData() =>
        CharacterProxy.Instance.SetLookAdvUpLevel(Json.Write(new LookAdvData { _lookAdvRecord = LookAdvRecord }));

    private static bool IsKnown(int roleId) => Tables.GetRoleDataCfg(roleId) is not null;

    private static void TakeInNewHeroes(Dictionary<int, HeroInfo> roster)
    {
        foreach (int roleId in Tables.GetPlayerRoleCfg().Keys)
        {
            roster.TryAdd(roleId, new HeroInfo());
        }
    }

    private static HeroInfo NewPlayers(RoleConfigData role) => new() { tp = ChapterProxy.Instance.HasUnlocked(role) ? 1 : 0 };

    /// <summary>A hero whose entry could not be read comes back as a new player at this chapter would have it.</summary>
    private static void TakeBack(HeroData record)
    {
        foreach ((int roleId, RoleConfigData role) in Tables.GetPlayerRoleCfg())
        {
            record._heroInfo?.TryAdd(roleId, NewPlayers(role));
        }
    }

    /// <summary>A hero that the tables have given another id comes back under it, not owned.</summary>
    private static void DropUnknown(HeroData record, UnknownIds unknown)
    {
        unknown.DropKeys(record._heroInfo, IsKnown);
        if (unknown.Any && record._heroInfo is { } roster)
        {
            TakeInNewHeroes(roster);
        }
    }

    private static bool IsSound(HeroData record) =>
        record._heroInfo is { } roster
        && roster.Values.All(hero => hero is { lv: >= 1 })
        && roster.Values.Any(hero => hero.IsOwned);
}
