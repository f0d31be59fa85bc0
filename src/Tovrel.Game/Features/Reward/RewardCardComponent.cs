using static System.FormattableString;

namespace Game;

/// <summary>Fills a card made from the template "RewardCard": a hero with its level and the cards held.</summary>
public class RewardCardComponent : UIComponent
{
    public void ShowHero(int roleId, string levelPrefix)
    {
        Find<Image>().ShowFrameOf(roleId);
        Find<Text>("RoleName").ShowHeroName(roleId);
        Find<Image>("RoleImg").ShowHero(roleId);
        Find<Image>("RoleJobBg/RoleJob").ShowProfessionOf(roleId);
        Find<Image>("RoleSkillBg/RoleSkillIcon").ShowSkillOf(roleId);
        Find<Text>("RoleLv").Value = Invariant($"{levelPrefix}{HeroProxy.Instance.GetRoleLv(roleId)}");
        Find<Slider>("Progress").ShowCardsOf(roleId, Find<Text>("Progress/ProgressLabel"));
    }
}
