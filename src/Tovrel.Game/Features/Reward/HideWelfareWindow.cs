/*
 * Presents the offer held in RewardProxy and gives the player two ways out. Accepting asks for a
 * video, after which RewardProxy grants the offer and closes this window; declining closes it and
 * moves the battle on from here. The offer's type selects one of three faces, and the window only
 * reads the offer.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The bonus that is offered between two parts of a battle, for a video. The battle waits for the answer.</summary>
public sealed class HideWelfareWindow : UIWindow
{
    private const float DeclineDelay = 3;
    private const string BoxFace = "Panel/BoxUI";
    private const string GoldFace = "Panel/GoldUI";
    private const string RoleFace = "Panel/RoleUI";

    private static readonly string[] Faces = [BoxFace, GoldFace, RoleFace];

    private static RewardProxy Offer => RewardProxy.Instance;

    public void OnFreeBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        // The window stays open at this point; RewardProxy closes it after granting, so without a
        // paid video both choices remain.
        Offer.OnShowVideo(AdVideoType.HideWelfareReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.HiddenWelfareVideo);
    }

    public void OnThanksBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        CloseSelf();
        // Declining grants nothing, so no later reward window will move the battle on, and it has
        // to happen here.
        OnCloseWindow();
    }

    public void OnCloseWindow() => BattleMapProxy.Instance.OnMapEnterNextPart();

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/FreeBtn", OnFreeBtnClick);
        GameObject thanksBtn = OnClick("Panel/ThanksBtn", OnThanksBtnClick).GameObject;
        // Hidden until DeclineDelay has passed, which leaves the video as the only choice at
        // first.
        thanksBtn.SetActive(false);
        Delay(DeclineDelay, () => thanksBtn.SetActive(true));
        InitUI();
    }

    private void InitUI()
    {
        // Clears all three faces first, so that just the chosen one shows.
        Array.ForEach(Faces, face => FindObject(face).SetActive(false));
        switch (Offer.hideWelfareType)
        {
            case RewardProxy.BoxOffer:
                SetBoxUI();
                break;
            case RewardProxy.GoldOffer:
                SetGoldUI();
                break;
            // CardOffer (4) arrives here, as does any type that is neither box (3) nor gold (1).
            default:
                SetRoleUI();
                break;
        }
    }

    private void SetBoxUI() => FindObject(BoxFace).SetActive(true);

    private void SetGoldUI()
    {
        FindObject(GoldFace).SetActive(true);
        Find<Text>($"{GoldFace}/GoldNum").Value = Invariant($"x{Offer.hideWelfareCount}");
    }

    private void SetRoleUI()
    {
        FindObject(RoleFace).SetActive(true);
        // For this face hideWelfareGoodId is a hero's id; a hero at level 5 reads "Lv5".
        AddComponent<RewardCardComponent>($"{RoleFace}/RoleBg").ShowHero(Offer.hideWelfareGoodId, levelPrefix: "Lv");
    }
}
