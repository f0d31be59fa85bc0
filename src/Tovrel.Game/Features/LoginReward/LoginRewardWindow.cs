/*
 * Shows the card of the next login day and lets the player claim it when it is due.
 * LoginRewardProxy decides whether a claim is due and saves it, while this window grants the
 * cards. After a tap on the claim button, the card and the buttons are drawn again from the
 * proxy's new state.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The cards of the next login day, to be claimed now or waited for.</summary>
public sealed class LoginRewardWindow : UIWindow
{
    private const string Panel = "Mask/rolePanel";
    private const string Card = Panel + "/roleCard";

    private static LoginRewardProxy Login => LoginRewardProxy.Instance;

    public void OnGetBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        // The overload without arguments uses up the claim and saves it before the cards are
        // granted. It answers null when none is due, so a repeated tap grants nothing and only
        // redraws.
        if (Login.GetLoginRew() is { } reward)
        {
            Rewards.GrantCards(reward.roleId, reward.rewardNum);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.LoginRewardClaimed);
        }

        SetRoleCard();
        RefreshBtnState();
        SendNotification(Notice.ON_LOGINREWARD_TIPSHOW);
    }

    public void RefreshBtnState()
    {
        bool isDue = Login.IsCanGetLoginRew();
        FindObject($"{Panel}/getBtn").SetActive(isDue);
        FindObject($"{Panel}/tomorrowBtn").SetActive(!isDue);
    }

    public void SetRoleCard()
    {
        // Claims so far become the next day, counted from 1: in a cycle of seven, 0 claims give
        // day 1, 6 give day 7, and 7 wrap round to day 1.
        int day = Login.GainLogicRewTimes % SevenDayCycle.Days + 1;
        // This overload only looks up a row and claims nothing. The table needs a row for every
        // day of the cycle, as the result is used unchecked.
        LoginRewardConfig reward = Login.GetLoginRew(day)!;
        Find<Text>($"{Panel}/day").Value = Invariant($"第{day}天的登录奖励");
        Find<Text>($"{Card}/count").Value = Invariant($"x{reward.rewardNum}");
        Find<Image>(Card).ShowFrameOf(reward.roleId);
        Find<Image>($"{Card}/img").ShowHero(reward.roleId);
        Find<Text>($"{Card}/name").ShowHeroName(reward.roleId);
        Find<Image>($"{Card}/typeImg").ShowProfessionOf(reward.roleId);
        Find<Text>($"{Card}/level").Value = Invariant($"Lv {HeroProxy.Instance.GetRoleLv(reward.roleId)}");
        Find<Slider>($"{Card}/progress").ShowCardsOf(reward.roleId, Find<Text>($"{Card}/progress/label"));
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick($"{Panel}/closeBtn", CloseSelf);
        OnClick($"{Panel}/getBtn", OnGetBtnClick);
        RefreshBtnState();
        SetRoleCard();
    }
}
