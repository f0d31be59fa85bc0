/*
 * Runs the box window through its three stages: closed, revealing, result. OnCreate hands the box
 * to OpenBoxProxy, which holds the box id, the second-opening flag and the roll; this window only
 * shows them. A tap on the closed box rolls and grants the contents, builds the result cards and
 * starts the reveals. A second opening clears the cards and goes back to the closed stage through
 * InitUI, with the flag already set in the proxy.
 */
using Tovrel.Engine.Animation;

namespace Game;

/// <summary>A closed box, then what is in it one card at a time, then all of it.</summary>
/// <remarks>Its userdata is a box id or an <see cref="OpenBoxWindowParam"/>.</remarks>
public sealed partial class OpenBoxWindow : UIWindow
{
    private const string Buttons = "Panel/BoxResult/ResultBottom";

    // The step of the tutorial that gives the second opening for free.
    private const int FreeOpeningGuide = 1;
    private const int FreeOpeningStep = 8;

    private PooledItems<BoxRoleComponent> itemsComponents = null!;
    private Button nextBoxBtn = null!;
    private Button videoBoxBtn = null!;
    private Action? closeBoxWindowAction;
    private bool isOpenBox;

    private enum Stage
    {
        Closed,
        Revealing,
        Result,
    }

    private static OpenBoxProxy Box => OpenBoxProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>Opens the box. Its contents are the player's from here on, whatever becomes of the show.</summary>
    public void OnBoxNotOpenBtnClick()
    {
        // GetBoxReward grants as it rolls, so a second tap that got past this check would roll and
        // grant again. InitUI clears the flag for the next opening.
        if (isOpenBox)
        {
            return;
        }

        isOpenBox = true;
        Tables.CommonBtnClickSoundSFX();
        Show(Stage.Revealing);
        // The roll has to come first, because the result cards and the reveal list are both read
        // from BoxRewardInfo.
        Box.GetBoxReward();
        CreateBoxRoleCom();
        StartReveals();
    }

    public void OnSureBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        CloseSelf();
        closeBoxWindowAction?.Invoke();
    }

    public void OnNextBoxBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        // Has to precede the reset, because InitUI reads isAgainGet to hide both offer buttons.
        Box.GetBoxAgain();
        OnNextBoxBtnClickHandle();
    }

    public void OnVideoBoxBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        RewardProxy.Instance.OnShowVideo(AdVideoType.OpenBoxNextReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.BoxVideo);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.BoxAgainVideo);
    }

    /// <summary>Shuts the box for its second opening.</summary>
    public void OnNextBoxBtnClickHandle()
    {
        ClearItem();
        InitUI();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        itemsComponents = new(this, FindObject("Panel/BoxResult/RoleContent/RoleTween"));
        roleTweenCom = AddComponent<BoxRoleComponent>("Panel/RoleTween");
        roleTween = roleTweenCom.Find<Animator>();
        OnClick("Panel/BoxNotOpen", OnBoxNotOpenBtnClick);
        OnClick("Panel/BoxTweenBtn", OnBoxTweenBtnClick);
        OnClick($"{Buttons}/SureBtn", OnSureBtnClick);
        nextBoxBtn = OnClick($"{Buttons}/NextBoxBtn", OnNextBoxBtnClick);
        videoBoxBtn = OnClick($"{Buttons}/VideoBoxBtn", OnVideoBoxBtnClick);
        switch (userdata)
        {
            case int boxId:
                Box.GetBox(boxId);
                break;
            case OpenBoxWindowParam param:
                Box.GetBox(param.boxId);
                // GetBox sets the box id and resets isAgainGet, so the second opening can only be
                // granted after it; the other way round, the grant would be owed for the previous
                // box and then overwritten.
                if (param.isAgain)
                {
                    Box.GetBoxAgain();
                }

                closeBoxWindowAction = param.closeBoxWindowAction;
                break;
        }

        InitUI();
    }

    protected override void OnDelete()
    {
        ClearItem();
        base.OnDelete();
    }

    private void InitUI()
    {
        isOpenBox = false;
        Show(Stage.Closed);
        SetPace(hurried: false);
        bool isFree = GuideProxy.Instance.IsAt(FreeOpeningGuide, FreeOpeningStep);
        // A first opening offers exactly one of the two buttons: the free one at the tutorial
        // step, the video one otherwise. When isAgainGet is set, which GetBox also does for a box
        // with a shop id, neither is offered.
        nextBoxBtn.GameObject.SetActive(!Box.isAgainGet && isFree);
        videoBoxBtn.GameObject.SetActive(!Box.isAgainGet && !isFree);
    }

    private void Show(Stage stage)
    {
        FindObject("Panel/BoxNotOpen").SetActive(stage == Stage.Closed);
        FindObject("Panel/BoxTips").SetActive(stage == Stage.Closed);
        FindObject("Panel/BoxOpen").SetActive(stage == Stage.Revealing);
        FindObject("Panel/BoxTweenBtn").SetActive(stage == Stage.Revealing);
        FindObject("Panel/BoxResult").SetActive(stage == Stage.Result);
        // Hidden at every change of stage; the reveal callback turns it on once it has a card to
        // show.
        roleTweenCom.gameObject.SetActive(false);
    }

    private void CreateBoxRoleCom()
    {
        foreach ((int key, int count) in Box.BoxRewardInfo)
        {
            itemsComponents.Add($"Card{itemsComponents.Items.Count}", (key, count));
        }
    }

    private void ClearItem()
    {
        // A reveal still waiting must not fire after the window is deleted or the box is shut
        // again.
        OpenBoxTweenTask?.Stop();
        itemsComponents.Clear();
    }
}
