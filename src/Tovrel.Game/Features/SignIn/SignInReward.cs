/*
 * Draws one day of the calendar with its reward, and marks it as claimed or due. OnCreate wires
 * the clicks and then calls Init, which reads the state once; later claims do not redraw the item
 * by themselves. Row and RoleId are looked up afresh on each use, and both take 1 off the day
 * because tables and heroes count from 0.
 */
using static System.FormattableString;

namespace Game;

/// <summary>One day of the sign-in calendar. Userdata: the day, counted from 1.</summary>
public sealed class SignInReward : UIComponent
{
    private const string Numerals = "一二三四五六七";

    /// <summary>The wide heap of crystals keeps its shape in the square that suits a hero.</summary>
    private static readonly Vector3 HeapScale = new(1.19f, 0.89f, 1);

    private int dateIndex;

    private static SignInProxy Calendar => SignInProxy.Instance;

    private AttendanceConfig Row => DataTableProxy.Instance.GetSignInGift()[dateIndex - 1]!;

    private bool IsCardDay => Row.rewardType == (int)RewardType.Card;

    /// <summary>
    /// Only a card day is sure to have an entry, so IsCardDay has to hold before this is read. The
    /// info button keeps to that by showing on card days only.
    /// </summary>
    private int RoleId => Calendar.GetRandomReward()[dateIndex - 1];

    public void ShowRoleInfoBtn(bool isOn) => FindObject("roleInfo").SetActive(isOn && IsCardDay);

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("roleInfo", OnRoleInfoBtnClick);
        OnToggle("infoToggle", ShowRoleInfoBtn);
        Init((int)userdata!);
    }

    private void Init(int signInDate)
    {
        dateIndex = signInDate;
        ShowRoleInfoBtn(false);
        Find<Text>("date").Value = $"第{Numerals[dateIndex - 1]}天";
        Find<Text>("number").Value = Invariant($"×{Row.rewardNum}");
        // After two claims, days 1 and 2 are masked and day 3 is marked once a day has passed.
        // After seven, all are masked and none is due.
        FindObject("mask").SetActive(Calendar.GetSignTimes() >= dateIndex);
        FindObject("due").SetActive(Calendar.GetSignTimes() + 1 == dateIndex && Calendar.IsCanGetSignIn());
        Image rewardImg = Find<Image>("rewardImg");
        if (IsCardDay)
        {
            rewardImg.ShowHero(RoleId);
            rewardImg.Transform.LocalScale = Vector3.One;
            ShowQuality((RoleQualityType)DataTableProxy.Instance.GetRoleQuality(RoleId));
        }
        else if (Row.rewardType == (int)RewardType.Gold)
        {
            rewardImg.LoadSpriteFromAtlas(AtlasNames.Common, "ruby_purple02");
            rewardImg.Transform.LocalScale = HeapScale;
            // Crystals have no quality of their own, so they wear the blue frame and the default
            // text colour.
            ShowQuality(RoleQualityType.Blue);
        }
    }

    private void ShowQuality(RoleQualityType quality)
    {
        Find<Image>().LoadSpriteFromAtlas(AtlasNames.SignIn, Invariant($"quality0{(int)quality}"));
        Find<Text>("number").Color = quality switch
        {
            RoleQualityType.Purple => Color.FromBytes(250, 231, 251),
            RoleQualityType.Gold => Color.FromBytes(249, 251, 231),
            _ => Color.FromBytes(199, 241, 253),
        };
    }

    private void OnRoleInfoBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        UIManager.Instance.OpenWindow(UIConfig.HeroInfo, (RoleId, HeroInfoPopWindow.WithoutActions));
    }
}
