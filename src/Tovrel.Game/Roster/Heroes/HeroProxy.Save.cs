namespace Game;

public sealed partial class HeroProxy
{
    /// <summary>A saved roster of this size takes in the heroes that the tables have gained since.</summary>
    private const int FirstRosterSize = 36;

    public void OnGetData()
    {
        if (CharacterProxy.Instance.ReadRecord<HeroData>(ModelStorage.HeroInfo, IsSound) is not { } record)
        {
            LoadHeroInfo(null);
            OnSaveData();
        }
        else if ((heroInfoList = record._heroInfo).Count == FirstRosterSize)
        {
            foreach (int roleId in Tables.GetPlayerRoleCfg().Keys)
            {
                heroInfoList.TryAdd(roleId, new HeroInfo());
            }

            OnSaveData();
        }

        GetHaveHero();
        InitNotGainList();
    }

    /// <summary>Takes the roster from a text, or with none builds that of a new player. It does not save.</summary>
    public void LoadHeroInfo(string? json) => heroInfoList = string.IsNullOrEmpty(json)
        ? Tables.GetPlayerRoleCfg().ToDictionary(
            role => role.Key, role => new HeroInfo { tp = ChapterProxy.Instance.HasUnlocked(role.Value) ? 1 : 0 })
        : Json.Read<Dictionary<int, HeroInfo>>(json);

    public void OnGetLookAdvData() => LookAdvRecord = CharacterProxy.Instance
        .ReadRecord<LookAdvData>(ModelStorage.LookAdvUpLevel, record => record._lookAdvRecord.Values.All(videos => videos >= 0))
        ?._lookAdvRecord ?? [];

    public void OnSaveData() => CharacterProxy.Instance.SetHeroInfoCache(Json.Write(new HeroData { _heroInfo = heroInfoList }));

    public void OnSaveLookAdvData() =>
        CharacterProxy.Instance.SetLookAdvUpLevel(Json.Write(new LookAdvData { _lookAdvRecord = LookAdvRecord }));

    private static bool IsSound(HeroData record) =>
        record._heroInfo.All(hero => hero.Value is { lv: >= 1 } && Tables.GetRoleDataCfg(hero.Key) is not null)
        && record._heroInfo.Values.Any(hero => hero.IsOwned);
}
