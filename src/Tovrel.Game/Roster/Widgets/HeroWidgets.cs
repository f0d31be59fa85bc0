using static System.FormattableString;

namespace Game;

/// <summary>
/// Fills the pieces of a hero's card. Every window lays its cards out in its own way, so each piece is filled alone.
/// </summary>
public static class HeroWidgets
{
    private const string role_quality = nameof(role_quality);
    private const string herotype = nameof(herotype);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public static void ShowHeroName(this Text label, int roleId) => label.Value = Tables.GetRoleName(roleId);

    public static void ShowHero(this Image picture, int roleId, int star = 1) =>
        picture.LoadSpriteFromAtlas(AtlasNames.RoleImg, Tables.GetRoleImage(roleId, star));

    /// <summary>The card frame of the hero's quality.</summary>
    public static void ShowFrameOf(this Image frame, int roleId, string atlas = AtlasNames.Common) =>
        frame.ShowFrame((RoleQualityType)Tables.GetRoleQuality(roleId), atlas);

    public static void ShowFrame(this Image frame, RoleQualityType quality, string atlas = AtlasNames.Common) =>
        frame.LoadSpriteFromAtlas(atlas, Invariant($"{role_quality}{(int)quality}"));

    /// <summary>At the icon's own size, because the shield is narrower than the others.</summary>
    public static void ShowProfessionOf(this Image icon, int roleId) => icon.LoadSpriteFromAtlas(
        AtlasNames.Icons,
        Invariant($"{herotype}{(int)Tables.GetRoleProfessionType(roleId)}"),
        static (image, _) => image.SetNativeSize());

    public static void ShowProfessionNameOf(this Text label, int roleId) =>
        label.Value = Tables.GetRoleProfessionType(roleId) switch
        {
            RoleProfessionType.Shoot => "射手",
            RoleProfessionType.Melee => "战士",
            RoleProfessionType.Shield => "肉盾",
            _ => "",
        };

    /// <summary>Shows the icon of the hero's special skill and returns that skill. With none, it hides the box instead.</summary>
    /// <param name="box">What belongs to the skill; by default the icon's parent.</param>
    public static SkillConfigData? ShowSkillOf(this Image icon, int roleId, GameObject? box = null, int star = 1)
    {
        SkillConfigData? skill = Tables.GetSkillCfg(Tables.GetNpcSkillIdSpecial(Tables.GetRoleNpcId(roleId, star)));
        (box ?? icon.Transform.Parent!.GameObject).SetActive(skill is not null);
        if (skill is not null)
        {
            icon.LoadSpriteFromAtlas(AtlasNames.Icons, skill.strSkillIcon);
        }

        return skill;
    }

    /// <summary>The cards held against those that the next level takes; full at the maximum level.</summary>
    /// <returns>Whether there is a next level and the cards suffice for it.</returns>
    public static bool ShowCardsOf(this Slider bar, int roleId, Text label)
    {
        HeroProxy heroes = HeroProxy.Instance;
        if (heroes.GetHeroInfo(roleId) is not { nm: var held } || heroes.IsMaxLevel(roleId))
        {
            (bar.MaxValue, bar.Value, label.Value) = (1, 1, "Max");
            return false;
        }

        int cost = heroes.GetUpLevelCard(roleId);
        (bar.MaxValue, bar.Value, label.Value) = (cost, held, Invariant($"{held}/{cost}"));
        return held >= cost;
    }
}
