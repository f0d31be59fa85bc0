/*
 * Shows one hero and redraws through Refresh on opening, after a discount video and after a
 * level-up. Refresh reads HeroProxy afresh each time, so the window itself keeps only the role id
 * and whether actions are allowed. The video button only asks RewardProxy for a video;
 * HeroInfoPopMediator calls OnAdBtnClickHandle once the discount notice arrives. A level-up is
 * paid for at once, while the panel keeps its old figures until the gains have finished sliding.
 */
using static System.FormattableString;

namespace Game;

/// <summary>
/// One hero, and the ways to level it up and to field it. Userdata: (int roleId, int whether it has those actions).
/// </summary>
public sealed class HeroInfoPopWindow : UIWindow
{
    public const int WithoutActions = 0;
    public const int WithActions = 1;

    /// <summary>
    /// Each video halves the gold price, so two bring 100 down to 25.
    /// </summary>
    private const int DiscountsPerLevel = 2;
    private const float GainShift = 15;
    private const float GainSeconds = 1;
    private const string Left = "Panel/Bg/Middle/Left";
    private const string Right = "Panel/Bg/Middle/Right";
    private const string Damage = $"{Right}/Damage/Value";
    private const string Health = $"{Right}/Health/Value";

    private int roleId;
    private bool hasActions;
    private Button toBattle = null!;
    private Button upgrade = null!;
    private Button cdBtn = null!;

    private static HeroProxy Heroes => HeroProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private int LookAdvTimes => Heroes.LookAdvRecord.GetValueOrDefault(roleId);

    /// <summary>
    /// Counts gold at the discounted price, so a watched video can turn this true.
    /// </summary>
    private bool OffersLevel => hasActions && Heroes.CanUpLevel(roleId, ignoreGold: false);

    public void OnAdBtnClickHandle()
    {
        Heroes.SetLookAdvRecord(roleId, LookAdvTimes + 1);
        Refresh();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/Bg/CloseBtn", OnCloseBtnClick);
        if (userdata is not (int id, int openPanelType))
        {
            return;
        }

        (roleId, hasActions) = (id, openPanelType == WithActions);
        // During the tutorial a click on the backdrop does not close the window; CloseBtn has no
        // such limit.
        OnClick("Panel", OnCloseBtnClick).Interactable = GuideProxy.Instance.IsGuideEnd();
        // The three buttons must be assigned before Refresh, which uses them all.
        toBattle = OnClick($"{Left}/Btn", OnToBattleBtnClick);
        upgrade = OnClick($"{Right}/Upgrade", OnUpgradeBtnClick);
        cdBtn = OnClick($"{Right}/Discounts/CDBtn", OnAdBtnClick);
        // Only a missing record is set to 0, so videos watched earlier at this level still count
        // when the window is reopened.
        if (!Heroes.IsHaveLookAdvRecord(roleId))
        {
            Heroes.SetLookAdvRecord(roleId, 0);
        }

        Refresh();
    }

    private static void OnAdBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.DiscountVideo);
    }

    private void Refresh()
    {
        CanUpgradeAndToBattle();
        InitPanel();
    }

    private void CanUpgradeAndToBattle()
    {
        toBattle.GameObject.SetActive(hasActions);
        toBattle.Interactable = TeamProxy.Instance.unBattleHeros.Contains(roleId);
        upgrade.GameObject.SetActive(hasActions);
        upgrade.Interactable = OffersLevel;
        FindObject($"{Right}/Upgrade/FieldGuideRed").SetActive(OffersLevel);
        // The maximum level has no gold cost to look up, hence the 0.
        Find<Text>($"{Right}/Upgrade/Count").Value =
            Invariant($"{(Heroes.IsMaxLevel(roleId) ? 0 : Heroes.GetUpLevelGold(roleId))}");
        // This check ignores gold, unlike OffersLevel: the discount is also offered to a player
        // who has the cards but too little gold.
        FindObject($"{Right}/Discounts")
            .SetActive(hasActions && Heroes.IsShowUpLevelBtn(roleId) && LookAdvTimes < DiscountsPerLevel);
        // Undoes the switching off in OnUpgradeBtnClick; the other two buttons get their state
        // from the conditions above.
        cdBtn.Interactable = true;
    }

    private void InitPanel()
    {
        Find<Text>("Panel/Bg/Title/Label").ShowHeroName(roleId);
        Find<Image>($"{Left}/Frame")
            .LoadSpriteFromAtlas(AtlasNames.Common, Invariant($"frame_quality{Tables.GetRoleQuality(roleId)}"));
        Find<Image>($"{Left}/Texture").ShowHero(roleId);
        Find<Image>($"{Left}/Type").ShowProfessionOf(roleId);
        Find<Text>($"{Right}/Lv").Value = Invariant($"Lv {Heroes.GetRoleLv(roleId)}");
        Find<Slider>($"{Right}/Progress").ShowCardsOf(roleId, Find<Text>($"{Right}/Progress/Label"));
        ShowAttribute(Damage, Heroes.GetRoleAtk);
        ShowAttribute(Health, Heroes.GetRoleHp);
        if (Find<Image>("Panel/Bg/Bottom/SkillBg/SkillIcon").ShowSkillOf(roleId, FindObject("Panel/Bg/Bottom")) is { } skill)
        {
            Find<Text>("Panel/Bg/Bottom/Name").Value = Tables.GetStringCN(skill.skillname);
            Find<Text>("Panel/Bg/Bottom/Des").Value = Tables.GetStringCN(skill.skilldesc);
        }
    }

    /// <param name="valueAt">The attribute of a role at a level.</param>
    private void ShowAttribute(string row, Func<int, int, int> valueAt)
    {
        int level = Heroes.GetRoleLv(roleId);
        int value = valueAt(roleId, level);
        // Turns the layout back on after SlideGainIn, so that it can put the shifted gain back in
        // its place.
        Find<LayoutGroup>(row).Enabled = true;
        Find<Text>($"{row}/Value").Value = Invariant($"{value}");
        // The gain is the next level's value less the present one: 100 at level 1 grows to 120,
        // shown as +20. It is worked out even when the level is not on offer, and then hidden.
        Find<Text>($"{row}/Advance").Value = Invariant($"+{valueAt(roleId, level + 1) - value}");
        FindObject($"{row}/Advance").SetActive(OffersLevel);
    }

    private void OnUpgradeBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        Heroes.UpLevel(roleId);
        // Keeps the player from pressing again during the slide; Refresh restores the buttons when
        // it ends.
        upgrade.Interactable = toBattle.Interactable = cdBtn.Interactable = false;
        SlideGainIn(Damage);
        // Both slides last equally long, so one completion handler serves for the two.
        SlideGainIn(Health).OnComplete(Refresh);
        SendNotification(TeamMediator.ON_UPGRADEBTN_CLICK, roleId);
        SendNotification(Notice.ON_HERO_CANLEVEL, roleId);
        DataLogManager.Instance.Role_Log(RoleLogType.HeroLevelledUp);
    }

    private Tween SlideGainIn(string row)
    {
        // An active layout group would hold the gain in place against the tween.
        Find<LayoutGroup>(row).Enabled = false;
        RectTransform gain = Find<RectTransform>($"{row}/Advance");
        return Own(gain.TweenAnchoredPosition(gain.AnchoredPosition - new Vector2(GainShift, 0), GainSeconds));
    }

    private void OnToBattleBtnClick()
    {
        SendNotification(TeamMediator.ON_TOBATTLE_CLICK, roleId);
        // Also plays the click sound, which is why this handler does not.
        OnCloseBtnClick();
    }

    private void OnCloseBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        CloseSelf();
    }
}
