/*
 * Lists the purposes of a rewarded video under fixed explicit numbers, with None at 0, so that an
 * unset value names no purpose.
 */
namespace Game;

/// <summary>What a rewarded video pays for.</summary>
public enum AdVideoType
{
    None = 0,
    LevelResult = 1,
    LevelRevive = 2,
    HideWelfareReward = 3,
    UpStarReward = 4,
    UpStarTopReward = 5,
    MainWelfareReward = 6,
    LotteryRefreshAll = 7,
    LotteryRefreshLastCard = 8,
    SignReward = 9,
    OpenBoxNextReward = 10,
    HeroInfoDiscountReward = 11,
    Shop_GetGold = 12,
    Shop_GetCard = 13,
    Shop_RefreshItem = 14,
}
