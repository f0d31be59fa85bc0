/*
 * Fills a reward card with a hero's cards or with gold, depending on whether the id is
 * OpenBoxProxy.GOLD_KEY. InitUI shows one kind's parts, hides the other's, then fills in the texts
 * and the back. It runs on creation if userdata holds the pair, or whenever it is called directly.
 */
using static System.FormattableString;

namespace Game;

/// <summary>One thing out of a box: a hero's cards, or gold. Userdata, if any: the pair for <see cref="InitUI"/>.</summary>
public sealed class BoxRoleComponent : RewardCardComponent
{
    private const string role_tweenQuality = "whocard";
    private const RoleQualityType GoldQuality = RoleQualityType.Blue;

    /// <summary>
    /// Neither list names RoleMaskBg, because both kinds use it.
    /// </summary>
    private static readonly string[] HeroParts =
        ["RoleImg", "RoleNumBg", "RoleJobBg", "RoleSkillBg", "RoleLvBg", "RoleLv", "Progress"];
    private static readonly string[] GoldParts = ["GoldImg", "GoldNumBg"];

    private int roleId;
    private int roleNum;

    public void InitUI(int roleIdTemp, int roleNumTemp)
    {
        (roleId, roleNum) = (roleIdTemp, roleNumTemp);
        bool isGold = roleId == OpenBoxProxy.GOLD_KEY;
        // Both lists are switched on each call, so a card can be filled again with the other kind.
        Array.ForEach(HeroParts, path => FindObject(path).SetActive(!isGold));
        Array.ForEach(GoldParts, path => FindObject(path).SetActive(isGold));
        if (isGold)
        {
            InitGold();
        }
        else
        {
            InitRole();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        if (userdata is (int key, int count))
        {
            InitUI(key, count);
        }
    }

    private void InitGold()
    {
        Find<Text>("RoleName").Value = DataTableProxy.Instance.GetStringCN(TextIds.CurrencyName);
        Find<Text>("GoldNumBg/GoldNum").Value = Invariant($"{roleNum}");
        Find<Image>().ShowFrame(GoldQuality);
        ShowBack((int)GoldQuality);
    }

    private void InitRole()
    {
        ShowHero(roleId, levelPrefix: "Lv ");
        Find<Text>("RoleNumBg/RoleNum").Value = Invariant($"数量x{roleNum}");
        ShowBack(DataTableProxy.Instance.GetRoleQuality(roleId));
    }

    /// <summary>
    /// The sprite's name is the prefix plus the quality as a number: quality 3 loads "whocard3".
    /// </summary>
    private void ShowBack(int quality) =>
        Find<Image>("RoleMaskBg").LoadSpriteFromAtlas(AtlasNames.Box, Invariant($"{role_tweenQuality}{quality}"));
}
