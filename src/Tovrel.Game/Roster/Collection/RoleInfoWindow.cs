/*
 * Fills the details panel once, on opening, from the role id and star in its userdata; without
 * that pair only the close button is wired. The level comes from HeroProxy and the base attributes
 * from DataTableProxy, and HeroGrowth combines them with the star into the figures shown.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The details of a card in the book. Userdata: (int roleId, int star).</summary>
public sealed class RoleInfoWindow : UIWindow
{
    private const string Info = "RoleInfoBg/InfoWindow";

    private static DataTableProxy Tables => DataTableProxy.Instance;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("closeBtn", OnCloseBtnClick);
        if (userdata is (int roleId, int star))
        {
            Init(roleId, star);
        }
    }

    /// <summary>
    /// An attribute missing from the table shows as 0. A table value of 100 at star 2 and level 2
    /// gives 2 × 100 × 1.2 = 240; fractions are cut off.
    /// </summary>
    private static int GetRoleInfo(Dictionary<int, int> roleInfoDic, AttributeType attributeType, int roleLv, int nStar) =>
        HeroGrowth.Apply(roleInfoDic.GetValueOrDefault((int)attributeType), nStar, roleLv);

    private static void SetRoleInfo(Text text, int value) => text.Value = Invariant($"{value}");

    private void Init(int roleId, int nStar)
    {
        // A hero in the roster has a level even when not owned, 1 to begin with; a role outside
        // the roster gives 0.
        int level = HeroProxy.Instance.GetRoleLv(roleId);
        Dictionary<int, int> attributes = Tables.GetNpcAttributeInfo(Tables.GetRoleNpcId(roleId, nStar));
        SetRoleInfo(Find<Text>($"{Info}/attr/melee/value"), GetRoleInfo(attributes, AttributeType.ATK, level, nStar));
        SetRoleInfo(Find<Text>($"{Info}/attr/health/value"), GetRoleInfo(attributes, AttributeType.HP, level, nStar));
        Find<Text>($"{Info}/attr/roleName").ShowHeroName(roleId);
        Find<Text>($"{Info}/role/Lv").Value = Invariant($"Lv {level}");
        Find<Image>($"{Info}/role/Image").ShowHero(roleId, nStar);
        Find<Image>($"{Info}/role/light")
            .LoadSpriteFromAtlas(AtlasNames.Common, Invariant($"quality_{Tables.GetRoleQuality(roleId)}"));
        Find<Image>($"{Info}/role/HeroType/bg/type").ShowProfessionOf(roleId);
        ShowStars(nStar);
        // With no skill returned, the name and description keep the text they had.
        if (Find<Image>($"{Info}/skill/icon").ShowSkillOf(roleId) is { } skill)
        {
            Find<Text>($"{Info}/skill/name").Value = Tables.GetStringCN(skill.skillname);
            Find<Text>($"{Info}/skill/window/desc").Value = Tables.GetStringCN(skill.skilldesc);
        }
    }

    private void ShowStars(int nStar) => Find($"{Info}/star_area").ShowStars(nStar);

    private void OnCloseBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        CloseSelf();
    }
}
