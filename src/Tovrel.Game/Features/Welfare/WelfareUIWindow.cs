/*
 * Offers one hero, either for watching videos or, in new player mode, after a wait. OnCreate finds
 * the controls, then Init picks those of the mode, builds the countdown and shows the current gift
 * through ReFreshWelfarePanel. The mediator calls that method again for a new gift and CountDown
 * on its ticks. The mode stays fixed while the window lives, but roleId follows the gift.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The free hero on offer. Userdata: <see cref="NewPlayerMode"/> for a gift that needs no videos.</summary>
public sealed partial class WelfareUIWindow : UIWindow
{
    public const int NewPlayerMode = 1;

    private const string Panel = "Mask/Panel";
    private const string Card = Panel + "/rolePanel/roleCard";

    private CountdownLabel countdown = null!;
    private Button newReceiveBtn = null!;
    private bool isNewPlayerMode;
    private int roleId;

    private static WelfareProxy Welfare => WelfareProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void ReFreshWelfarePanel(SendData_Welfare gift)
    {
        // Set before ShowCard, which reads it, and kept for the popup in OnNewWelBenClick.
        roleId = gift.roleID;
        ShowCard();
        InitCircle(Tables.GetRoleQuality(roleId), gift.tickCount);
        InitFreeBtn(gift.isReceiveMax);
        FindObject($"{Panel}/rolePanel/timeCount").SetActive(!isNewPlayerMode && !gift.isReceiveMax);
        countdown.Restart(gift.createTime);
        // Draws the time at once, so the label does not show old text until the next tick.
        CountDown();
    }

    /// <summary>Counts down to the next daily gift, or to when the new player's gift can be claimed.</summary>
    public void CountDown()
    {
        if (isNewPlayerMode)
        {
            newWelfareCountDown();
        }
        else
        {
            countdown.Show();
        }
    }

    /// <summary>True once the wait is over, and the button claims the gift.</summary>
    public bool newWelfareCountDown()
    {
        // Show comes first because it also updates the label, which must happen even when the
        // button is already on. The second test lets the tip go out only on the change from off to
        // on.
        if (countdown.Show() && !newReceiveBtn.Interactable)
        {
            newReceiveBtn.Interactable = true;
            SendNotification(Notice.ON_WELFARE_TIPSHOW);
        }

        return newReceiveBtn.Interactable;
    }

    public void OnCloseBtnClick() => CloseSelf();

    public void OnNewWelBenClick()
    {
        if (Welfare.GetIsNewWelfare())
        {
            Welfare.GetNewWelfare();
            CloseSelf();
            // Takes roleId before CreateNewWelfare starts the next gift, so the popup shows the
            // hero just claimed.
            Rewards.Show(RewardPopupArgs.Card(roleId));
            Welfare.CreateNewWelfare();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        // A constant pattern: only a boxed int 1 matches, so null or any other userdata gives the
        // daily gift.
        isNewPlayerMode = userdata is NewPlayerMode;
        OnClick($"{Panel}/closeBtn", OnCloseBtnClick);
        freeBtn = OnClick($"{Panel}/freeBtn", OnFreeBtnClick);
        newReceiveBtn = OnClick($"{Panel}/newFreeBtn/canReceiveBtn", OnNewWelBenClick);
        tickArea = Find($"{Panel}/tickArea");
        Init();
    }

    private void Init()
    {
        // Must precede ReFreshWelfarePanel below, whose countdown may already be over and turn the
        // button on.
        newReceiveBtn.Interactable = false;
        tickArea.GameObject.SetActive(!isNewPlayerMode);
        freeBtn.GameObject.SetActive(!isNewPlayerMode);
        FindObject($"{Panel}/newFreeBtn").SetActive(isNewPlayerMode);
        // In new player mode the label sits on the claim button and turns into its caption when no
        // time is left.
        countdown = isNewPlayerMode
            ? new(newReceiveBtn.Transform.Require<Text>("canReceiveText"), left => left > 0 ? Countdown.Format(left) : "领取")
            : new(Find<Text>($"{Panel}/rolePanel/timeCount/refreshText"), left => $"{Countdown.Format(left)} 后刷新");
        ReFreshWelfarePanel(Welfare.Gift);
    }

    private void ShowCard()
    {
        int level = HeroProxy.Instance.GetRoleLv(roleId);
        Find<Image>(Card).ShowFrameOf(roleId);
        Find<Image>($"{Card}/plate/roleImg").ShowHero(roleId);
        Find<Text>($"{Card}/roleName").ShowHeroName(roleId);
        Find<Image>($"{Card}/roleAttr/heroType/icon").ShowProfessionOf(roleId);
        Find<Image>($"{Card}/roleAttr/heroSkill/icon").ShowSkillOf(roleId);
        Find<Text>($"{Card}/lvbg/levelText").Value = Invariant($"Lv{level}");
        Find<Text>($"{Card}/bottom/atk/text").Value = Invariant($"{HeroProxy.Instance.GetRoleAtk(roleId, level)}");
        Find<Text>($"{Card}/bottom/hp/text").Value = Invariant($"{HeroProxy.Instance.GetRoleHp(roleId, level)}");
    }
}
