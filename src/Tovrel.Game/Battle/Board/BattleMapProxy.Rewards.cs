namespace Game;

// What a box part pays: the prop box's gold, and the hidden welfare offered after it.
public sealed partial class BattleMapProxy
{
    private const int FallbackRole = 1;

    /// <summary>The weight of each hidden welfare.</summary>
    private readonly Dictionary<int, int> levelBonus = [];

    public static bool IsBoxPart(int part) => Tables.GetProBoxNum() is > 0 and int every && part >= every && part % every == 0;

    /// <summary>Takes a random role of that quality out of the groups; 0 if there is none.</summary>
    public static int GetRoleByQuality(Dictionary<int, List<int>> roleData, int roleQuality) =>
        roleData.GetValueOrDefault(roleQuality) is { Count: > 0 } roles ? TakeRandom(roles) : 0;

    public void OnBoxDead() => CurrencyProxy.Instance.AddGold(GetChapterIdxReward());

    /// <summary>The gold in the current part's prop box.</summary>
    public int GetChapterIdxReward()
    {
        ChapterProxy chapters = ChapterProxy.Instance;
        return IsBoxPart(chapters.CurPartIdx) ? (int)Tables.GetChapterRewardGoods(chapters.CurLevelId)[0] : 0;
    }

    /// <summary>Picks a hidden welfare. The good is a box, or for hero cards a role that the player has unlocked.</summary>
    public void GetHideWelfareId(out int type, out int goodId, out int count)
    {
        LevelBonusConfigData bonus = Tables.GetLevelBonusDataConfig(Utility.GetWeight(levelBonus))!;
        (type, count) = (bonus.rewardType, bonus.rewardNum);
        goodId = type == RewardProxy.CardOffer ? PickUnlockedRole(bonus.rarity) : bonus.boxId;
    }

    private static int PickUnlockedRole(RoleQualityType best)
    {
        Dictionary<int, List<int>> unlocked = PictorialBookProxy.Instance.GetAvailableByQuality();
        for (RoleQualityType quality = best; quality >= RoleQualityType.White; quality--)
        {
            if (GetRoleByQuality(unlocked, (int)quality) is > 0 and int role)
            {
                return role;
            }
        }

        return FallbackRole;
    }
}
