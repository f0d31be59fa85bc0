using static System.FormattableString;

namespace Game;

/// <summary>The bonus that is offered between two parts of a battle, for a video. The battle waits for the answer.</summary>
public sealed class HideWelfareWindow : UIWindow
{
    private const float DeclineDelay = 3;

    private static RewardProxy Offer => RewardProxy.Instance;

    public void OnFreeBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        Offer.OnShowVideo(AdVideoType.HideWelfareReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.HiddenWelfareVideo);
    }

    public void OnThanksBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        CloseSelf();
        OnCloseWindow();
    }

    public void OnCloseWindow() => BattleMapProxy.Instance.OnMapEnterNextPart();

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/FreeBtn", OnFreeBtnClick);
        GameObject thanksBtn = OnClick("Panel/ThanksBtn", OnThanksBtnClick).GameObject;
        thanksBtn.SetActive(false);
        Delay(DeclineDelay, () => thanksBtn.SetActive(true));
        InitUI();
    }

    private void InitUI()
    {
        bool isBox = Offer.hideWelfareType == RewardProxy.BoxOffer;
        bool isGold = Offer.hideWelfareType == RewardProxy.GoldOffer;
        FindObject("Panel/BoxUI").SetActive(isBox);
        FindObject("Panel/GoldUI").SetActive(isGold);
        FindObject("Panel/RoleUI").SetActive(!isBox && !isGold);
        if (isGold)
        {
            Find<Text>("Panel/GoldUI/GoldNum").Value = Invariant($"x{Offer.hideWelfareCount}");
        }
        else if (!isBox)
        {
            AddComponent<RewardCardComponent>("Panel/RoleUI/RoleBg").ShowHero(Offer.hideWelfareGoodId, levelPrefix: "Lv");
        }
    }
}
