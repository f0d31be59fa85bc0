namespace Game;

/// <summary>The one place where a watched video is paid for. It also holds the battle's result gold and hidden offer.</summary>
public sealed class RewardProxy() : Proxy(NAME)
{
    public const string NAME = "AdsProxy";

    // The kinds of hidden offer.
    public const int GoldOffer = 1;
    public const int BoxOffer = 3;
    public const int CardOffer = 4;

    /// <summary>What the result video multiplies the battle's gold by.</summary>
    public int RESULT_REWARD_MULTIPLE = 5;

    /// <summary>What the pending video pays for.</summary>
    public AdVideoType cueAdVideoType;

    /// <summary>The battle that just ended was won.</summary>
    public bool isSuccess;

    public int hideWelfareType;

    /// <summary>The hero or the box on offer.</summary>
    public int hideWelfareGoodId;

    /// <summary>The gold on offer.</summary>
    public int hideWelfareCount;

    public static RewardProxy Instance => Facade.Instance.GetProxy<RewardProxy>(NAME);

    public override void OnRemove() => cueAdVideoType = AdVideoType.None;

    /// <summary>Offers a video. A later offer takes the place of one that has not been paid.</summary>
    public void OnShowVideo(AdVideoType type)
    {
        cueAdVideoType = type;
        PlatformManager.Instance.ShowRewardVideoAD();
    }

    /// <summary>Grants what the video was offered for, once.</summary>
    public void OnVideoSuccessed()
    {
        AdVideoType watched = cueAdVideoType;
        cueAdVideoType = AdVideoType.None;
        Grant(watched);
        foreach (int code in GrantLogCodes(watched))
        {
            DataLogManager.Instance.OpenInterface_Log(code);
        }
    }

    /// <summary>The battle's gold: one step for each block of parts won.</summary>
    public int GetChapterReward()
    {
        (DataTableProxy tables, ChapterProxy chapters) = (DataTableProxy.Instance, ChapterProxy.Instance);
        int partsWon = chapters.CurPartIdx - (isSuccess ? 0 : 1);
        int steps = tables.GetProBoxNum() == 0 ? 0 : partsWon / tables.GetProBoxNum();
        return steps <= 0 ? 0 : (int)MathF.Floor(tables.GetChapterRewardGoods(chapters.CurLevelId)[0] * steps);
    }

    /// <summary>Grants the hidden offer. The battle goes on when the window that shows it is closed.</summary>
    public void GetHideWelfareReward()
    {
        switch (hideWelfareType)
        {
            case CardOffer:
                Rewards.GrantCards(hideWelfareGoodId, 1);
                break;
            case GoldOffer:
                Rewards.GrantGold(hideWelfareCount);
                break;
            case BoxOffer:
                UIManager.Instance.OpenWindow(UIConfig.OpenBoxUI, new OpenBoxWindowParam
                {
                    boxId = hideWelfareGoodId,
                    closeBoxWindowAction = BattleMapProxy.Instance.OnMapEnterNextPart,
                });
                break;
        }
    }

    private static int[] GrantLogCodes(AdVideoType watched) => watched switch
    {
        AdVideoType.LevelResult => [InterfaceUse.ResultVideoPaid],
        AdVideoType.LevelRevive => [InterfaceUse.ReviveVideoPaid],
        AdVideoType.HideWelfareReward => [InterfaceUse.HiddenWelfareVideoPaid],
        AdVideoType.UpStarReward => [InterfaceUse.StarUpVideoPaid],
        AdVideoType.UpStarTopReward => [InterfaceUse.TopStarVideoPaid],
        AdVideoType.MainWelfareReward => [InterfaceUse.WelfareVideoPaid],
        AdVideoType.LotteryRefreshAll or AdVideoType.LotteryRefreshLastCard => [InterfaceUse.RerollVideoPaid],
        AdVideoType.SignReward => [InterfaceUse.SignInVideoPaid],
        AdVideoType.OpenBoxNextReward => [InterfaceUse.BoxVideoPaid, InterfaceUse.BoxAgainVideoPaid],
        AdVideoType.HeroInfoDiscountReward => [InterfaceUse.DiscountVideoPaid],
        AdVideoType.Shop_GetGold => [InterfaceUse.ShopGoldVideoPaid],
        AdVideoType.Shop_RefreshItem => [InterfaceUse.ShopRefreshVideoPaid],
        _ => [],
    };

    private void Grant(AdVideoType watched)
    {
        switch (watched)
        {
            case AdVideoType.LevelResult:
                // Paid only while the result's crystals are owed, so a second success cannot pay them again.
                Owed.PayResult(RESULT_REWARD_MULTIPLE);
                SendNotification(Notice.ON_ONSUREBTNCLICKHANDLE);
                DataLogManager.Instance.Role_Log(RoleLogType.ResultTakenWithVideo);
                break;
            case AdVideoType.LevelRevive:
                BattleMapProxy.Instance.OnMapGameReset(bInitNew: false);
                UIManager.Instance.CloseWindow(UIConfig.BattleReviveUI);
                break;
            case AdVideoType.HideWelfareReward:
                GetHideWelfareReward();
                UIManager.Instance.CloseWindow(UIConfig.HideWelfareUI);
                break;
            case AdVideoType.UpStarReward or AdVideoType.UpStarTopReward:
                SendNotification(Notice.ON_UPSTARBTNCLICKHANDLE);
                SendNotification(BattleLogicCommand.NAME, type: BattleLogicCommand.EmbattleUpStar);
                break;
            case AdVideoType.MainWelfareReward:
                WelfareProxy.Instance.OnAddTickCount();
                break;
            case AdVideoType.LotteryRefreshAll or AdVideoType.LotteryRefreshLastCard:
                SendNotification(
                    watched == AdVideoType.LotteryRefreshAll ? Notice.LOTTERY_REFRESHALL : Notice.LOTTERY_REFRESHLASTCARD);
                DataLogManager.Instance.Level_Log(LevelLogType.RerollPaid, ChapterProxy.Instance.CurLevelId);
                break;
            case AdVideoType.SignReward:
                SignInProxy.Instance.OnSignIn(multiple: 2);
                UIManager.Instance.CloseWindow(UIConfig.SignIn);
                break;
            case AdVideoType.OpenBoxNextReward:
                OpenBoxProxy.Instance.GetBoxAgain();
                SendNotification(Notice.ON_NEXTBTN_HANDLE);
                break;
            case AdVideoType.HeroInfoDiscountReward:
                SendNotification(Notice.ON_DISCOUNTREWARD);
                break;
            case AdVideoType.Shop_GetGold:
                ShopProxy.Instance.OnBuyGold();
                break;
            case AdVideoType.Shop_GetCard:
                ShopProxy.Instance.OnBuyCard(ShopProxy.Instance.currentShopCard);
                break;
            case AdVideoType.Shop_RefreshItem:
                ShopProxy.Instance.UpDateCardInfo(autoRefresh: false);
                break;
        }
    }
}
