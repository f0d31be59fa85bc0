/*
 * Gives the numbers that DataLogManager sends as "ntype", in three separate sets, one for each log
 * method. Each set goes out under its own back-end method name, so one number may stand in
 * several: 3 is TaskClaimed in a role log and Lost in a level log. Since the number is what is
 * sent, renaming a constant changes nothing outside the game, while renumbering it does.
 */
namespace Game;

/// <summary>
/// The codes of <see cref="DataLogManager.OpenInterface_Log"/>. A video has one for its button and one for its pay.
/// </summary>
public static class InterfaceUse
{
    public const int SignInClaimed = 6;
    public const int TaskClaimed = 7;
    public const int ShopCardBought = 8;
    public const int BookGiftReceived = 9;
    /// <summary>
    /// ShowRewardVideoAD logs this as soon as it has asked for the video, before it is known
    /// whether the video plays.
    /// </summary>
    public const int VideoShown = 10;
    public const int VideoPaid = 11;
    public const int WelfareVideo = 12;
    public const int WelfareVideoPaid = 13;
    public const int ShopGoldVideo = 14;
    public const int ShopGoldVideoPaid = 15;
    public const int ShopRefreshVideo = 16;
    public const int ShopRefreshVideoPaid = 17;
    public const int BoxVideo = 18;
    public const int BoxVideoPaid = 19;
    public const int BoxAgainVideo = 20;
    public const int BoxAgainVideoPaid = 21;
    public const int DiscountVideo = 22;
    public const int DiscountVideoPaid = 23;
    /// <summary>
    /// In each pair the paid code is the button's code plus one, but the pairs do not follow on
    /// without gaps: 24 is not used here.
    /// </summary>
    public const int RerollVideo = 25;
    public const int RerollVideoPaid = 26;
    public const int StarUpVideo = 28;
    public const int StarUpVideoPaid = 29;
    public const int ReviveVideo = 30;
    public const int ReviveVideoPaid = 31;
    public const int ResultVideo = 32;
    public const int ResultVideoPaid = 33;
    public const int TopStarVideo = 34;
    public const int TopStarVideoPaid = 35;
    public const int HiddenWelfareVideo = 38;
    public const int HiddenWelfareVideoPaid = 39;
    public const int SignInVideo = 40;
    public const int SignInVideoPaid = 41;
    public const int LoginRewardClaimed = 42;
}

/// <summary>The types of <see cref="DataLogManager.Role_Log"/>.</summary>
public static class RoleLogType
{
    public const int ResultTaken = 1;
    public const int ResultTakenWithVideo = 2;
    public const int TaskClaimed = 3;
    public const int HeroLevelledUp = 4;
}

/// <summary>The types of <see cref="DataLogManager.Level_Log"/>.</summary>
public static class LevelLogType
{
    public const int Entered = 1;
    public const int LastPartWon = 2;
    public const int Lost = 3;
    public const int PartWon = 4;
    public const int ReviveOffered = 5;
    public const int RerollPaid = 6;
}
