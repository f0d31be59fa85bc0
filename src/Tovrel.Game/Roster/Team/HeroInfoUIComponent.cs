/*
 * Draws one place in the team window, either a hero or an empty slot, according to the role id
 * given at creation. ReflashHeroInfo redraws the tile and ReflashRedpot its level-up dot, each
 * callable separately. A tap on a hero is sent to the team window with a position for the buttons;
 * a tap on an empty slot only shows a tip.
 */
using static System.FormattableString;

namespace Game;

/// <summary>A tile of the team window. Userdata: the role id, or a negative number for an empty place.</summary>
public sealed class HeroInfoUIComponent : UIComponent
{
    /// <summary>How far above the tile's lower edge its buttons appear.</summary>
    private const float ButtonsLift = 25;

    private static readonly OpenTipsParam EmptySlotTip = new("请先解锁更多英雄", Color.Grey);
    private static readonly string[] HeroParts = ["ItemName", "Texture", "Level", "Progress", "TypeBox"];

    /// <summary>The children of "TypeBox", in order.</summary>
    private static readonly RoleProfessionType[] TypeIcons =
        [RoleProfessionType.Shoot, RoleProfessionType.Melee, RoleProfessionType.Shield];

    public int roleId { get; private set; }

    /// <summary>
    /// Zero counts as empty too, not just negative ids.
    /// </summary>
    private bool IsEmpty => roleId <= 0;

    public void ReflashRedpot() => FindObject("Redpot").SetActive(HeroProxy.Instance.CanUpLevel(roleId, ignoreGold: false));

    public void ReflashHeroInfo()
    {
        FindObject("Tip").SetActive(IsEmpty);
        foreach (string part in HeroParts)
        {
            FindObject(part).SetActive(!IsEmpty);
        }

        // Set before the early return, because an empty place also needs a background, the white
        // one.
        SetHeroInfoBg(IsEmpty ? (int)RoleQualityType.White : DataTableProxy.Instance.GetRoleQuality(roleId));
        if (IsEmpty)
        {
            return;
        }

        // From here on a real role id is needed, as the lookups below are made by hero.
        SetHeroTypeIcon(DataTableProxy.Instance.GetRoleProfessionType(roleId));
        Find<Text>("ItemName").ShowHeroName(roleId);
        Find<Image>("Texture").ShowHero(roleId);
        Find<Text>("Level/Label").Value = Invariant($"LV{HeroProxy.Instance.GetRoleLv(roleId)}");
        Find<Slider>("Progress").ShowCardsOf(roleId, Find<Text>("Progress/Label"));
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        roleId = (int)userdata!;
        OnClick(Find<Button>(), OnTileClick);
        ReflashRedpot();
        ReflashHeroInfo();
    }

    private void SetHeroInfoBg(int quality) =>
        Find<Image>().LoadSpriteFromAtlas(AtlasNames.Team, Invariant($"hero_bg{quality}"));

    private void SetHeroTypeIcon(RoleProfessionType profession)
    {
        // The array index doubles as the child index, so the two orders must agree: for Melee only
        // child 1 is shown.
        for (int i = 0; i < TypeIcons.Length; i++)
        {
            Find("TypeBox").GetChild(i).GameObject.SetActive(TypeIcons[i] == profession);
        }
    }

    private void OnTileClick()
    {
        if (IsEmpty)
        {
            SendNotification(OpenTipsCommand.Name, EmptySlotTip);
        }
        else
        {
            // Measured from the tile's origin and turned into a world position. With a height of
            // 200 the local y is 25 - 100 = -75, which is 25 above the lower edge when the origin
            // is at the centre.
            Vector3 anchor = transform.TransformPoint(new Vector3(0, ButtonsLift - rectTransform.Size.Y / 2, 0));
            SendNotification(TeamMediator.ON_ROLEITEM_CLICK, (roleId, anchor));
        }
    }
}
