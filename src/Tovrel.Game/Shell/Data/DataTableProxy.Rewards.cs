/*
 * Looks up boxes, level bonuses, shop items, tasks and sign-in gifts. The getters of whole rows
 * answer null for an absent id, while those of one field go through BonusRow, BoxRow or ShopRow
 * and throw. Box lists are handed out as they are kept and must not be changed; the shop's list is
 * copied, and the sign-in rows are read afresh.
 */
namespace Game;

// Boxes, bonuses, the shop, tasks and the sign-in calendar.
public sealed partial class DataTableProxy
{
    public BoxConfigData? GetBoxDataCfg(int id) => boxDataCfg.GetValueOrDefault(id);

    public TaskConfigData? GetTaskDataConfig(int id) => taskDataCfg.GetValueOrDefault(id);

    /// <summary>
    /// The kept table itself, not a copy, so a change would show in later reads. It is empty when
    /// the table can't be parsed.
    /// </summary>
    public Dictionary<int, LevelBonusConfigData> GetLevelBonusDataConfig() => levelBonusDataCfg;

    public LevelBonusConfigData? GetLevelBonusDataConfig(int id) => levelBonusDataCfg.GetValueOrDefault(id);

    /// <summary>Days 1 to 7, with null for a day that the table lacks.</summary>
    public List<AttendanceConfig?> GetSignInGift() =>
        [.. Enumerable.Range(1, 7).Select(day => GetVO<AttendanceConfig>(TableNames.Attendance, day))];

    public int GetLevelBonusType(int bonusId) => BonusRow(bonusId).rewardType;

    public int GetLevelBonusNum(int bonusId) => BonusRow(bonusId).rewardNum;

    public int GetLevelBonusGoodId(int bonusId) => BonusRow(bonusId).boxId;

    public RoleQualityType GetLevelBonusRoleQuality(int bonusId) => BonusRow(bonusId).rarity;

    public List<float> GetBoxRarityProbability(int boxId) => BoxRow(boxId).rarityProbability;

    public List<float> GetBoxRarityProbability_Add(int boxId) => BoxRow(boxId).rarityProbability_Add;

    public List<int> GetBoxCardNum(int boxId) => BoxRow(boxId).cardNum;

    public int GetBoxCardNum_Add(int boxId) => BoxRow(boxId).cardNum_Add;

    public int GetBoxShopId(int boxId) => BoxRow(boxId).shopId;

    public List<int> GetBoxGoldNum(int boxId) => BoxRow(boxId).goldNum;

    public Dictionary<int, List<int>>? GetBoxGuideBox(int boxId) => BoxRow(boxId).GuideBox;

    /// <summary>
    /// The quality goes into numProbability unshifted, and one that it lacks throws. The list is
    /// the shared one.
    /// </summary>
    public List<int> GetBoxNumProbability(int boxId, int quality) => BoxRow(boxId).numProbability[quality];

    /// <summary>
    /// Row keeps shop rows too, so the copy stops a caller's changes from reaching later reads; a
    /// null list stays null.
    /// </summary>
    public List<int>? GetShopRarityPercent(int itemId) => Copy(ShopRow(itemId).rarityPercent);

    public int GetShopUnlockChapter(int itemId) => ShopRow(itemId).unlockChapter;

    public int GetShopGoldLimit(int itemId) => ShopRow(itemId).goldLimit;

    public int GetShopGoldReward(int itemId) => ShopRow(itemId).goldReward;

    public int GetShopGetCardWay(int itemId) => ShopRow(itemId).costType;

    public int GetShopCardNum(int itemId) => ShopRow(itemId).cardNum;

    public int GetShopAdColdTime(int itemId) => ShopRow(itemId).adColdTime;

    private LevelBonusConfigData BonusRow(int id) => Row<LevelBonusConfigData>(TableNames.LevelBonus, id);

    private BoxConfigData BoxRow(int id) => Row<BoxConfigData>(TableNames.Box, id);

    private ShopConfig ShopRow(int id) => Row<ShopConfig>(TableNames.Shop, id);
}
