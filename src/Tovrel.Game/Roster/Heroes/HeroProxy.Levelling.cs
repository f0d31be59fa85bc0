namespace Game;

public sealed partial class HeroProxy
{
    /// <summary>For each hero, the discount videos watched at its present level; each halves the price in gold.</summary>
    public Dictionary<int, int> LookAdvRecord { get; private set; } = [];

    public bool IsMaxLevel(int roleId) => GetRoleLv(roleId) >= Tables.GetUpgradeMaxLv(Tables.GetRoleQuality(roleId));

    /// <summary>The cards that the next level takes; 0 at the maximum level.</summary>
    public int GetUpLevelCard(int id) => Tables.GetUpgradeCardCost(Tables.GetRoleQuality(id), GetRoleLv(id));

    /// <summary>The gold that the next level takes, after discounts. There is none at the maximum level.</summary>
    public int GetUpLevelGold(int roleId) =>
        (int)MathF.Ceiling(MathF.Pow(2, -LookAdvRecord.GetValueOrDefault(roleId)) * FullGoldCost(roleId));

    public bool CanUpLevel(int roleId, bool ignoreGold) =>
        GetHeroInfo(roleId) is { IsOwned: true } hero
        && !IsMaxLevel(roleId)
        && hero.nm >= GetUpLevelCard(roleId)
        && (ignoreGold || CurrencyProxy.Instance.CacheGold >= GetUpLevelGold(roleId));

    public bool IsShowUpLevelBtn(int roleId) => CanUpLevel(roleId, ignoreGold: true);

    /// <summary>Pays for the next level with cards and gold; does nothing when the player cannot afford it.</summary>
    public void UpLevel(int nRoleId)
    {
        if (!CanUpLevel(nRoleId, ignoreGold: false))
        {
            return;
        }

        HeroInfo hero = heroInfoList[nRoleId];
        hero.nm -= GetUpLevelCard(nRoleId);
        CurrencyProxy.Instance.AddGold(-GetUpLevelGold(nRoleId));
        hero.lv++;
        SetLookAdvRecord(nRoleId, 0);
        OnSaveData();
    }

    public bool IsHaveLookAdvRecord(int roleId) => LookAdvRecord.ContainsKey(roleId);

    public void SetLookAdvRecord(int roleId, int value)
    {
        LookAdvRecord[roleId] = value;
        OnSaveLookAdvData();
    }

    /// <summary>Hands the player whatever the tutorial's level-up lacks. False when the hero is at its maximum level.</summary>
    public bool StrongGuideFun(int roleId)
    {
        if (IsMaxLevel(roleId))
        {
            return false;
        }

        if (!CanUpLevel(roleId, ignoreGold: false))
        {
            HeroInfo hero = heroInfoList[roleId];
            hero.nm = Math.Max(hero.nm, GetUpLevelCard(roleId));
            if (CurrencyProxy.Instance.CacheGold < FullGoldCost(roleId))
            {
                CurrencyProxy.Instance.AddGold(FullGoldCost(roleId));
            }
        }

        return true;
    }

    private int FullGoldCost(int roleId) => Tables.GetUpgradeGoldCost(Tables.GetRoleQuality(roleId), GetRoleLv(roleId));
}
