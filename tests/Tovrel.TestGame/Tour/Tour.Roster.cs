/*
 * Goes through the player's heroes: the team with its reserves, the levelling of a hero, and the
 * picture book. Each tab is first seen as a new player has it. The tour then goes back to the
 * lobby tab, hands out heroes from code, and opens the tab again to see them. Levelling is a part
 * of Team and needs the Team window open with the heroes already given.
 */
namespace Game.Tests;

public sealed partial class Tour
{
    private const string Members = "Panel/Bg/TeamList/Content/TopContainer";
    private const string Reserves = "Panel/Bg/TeamList/Content/BottomContainer";
    private const string HeroButtons = "Panel/Bg/ButtonGup";
    private const string BookRows = "Panel/Main/ScrollWindow/Viewport/ScrollWhole";

    private static readonly Vector2 OnList = new(375, 600);

    private static HeroProxy Heroes => HeroProxy.Instance;

    private void Team()
    {
        game = TestGame.InLobby(PlayerAt(1, 1));
        game.OpenTeamTab();
        Look("Team", "new-player");
        game.Tap("Team", $"{Members}/Item_-1");
        Look("CommonTips");
        LetToastsPass();
        game.OpenLobbyTab();

        foreach (int roleId in game.Tables.GetPlayerRoleCfg().Keys)
        {
            // Gives 1 to 4 cards by id, so that the heroes differ: id 3 gets 4, id 4 gets 1.
            Heroes.AddCard(roleId, 1 + roleId % 4);
        }

        // The highest level for the Soldier's quality, which Levelling needs for its look at a
        // hero at maximum.
        Heroes.GetHeroInfo(Soldier)!.lv = game.Tables.GetUpgradeMaxLv(game.Tables.GetRoleQuality(Soldier));
        game.OpenTeamTab();
        Look("Team");
        Levelling();
        game.Scroll(OnList, -8);
        Look("Team", "reserves", after: 1);
        // Takes the first reserve that a tap can reach after the scroll, as others may lie out of
        // view. First throws if there is none.
        int reserve = game.ListedIds("Team", Reserves).First(id => game.CanTouch("Team", $"{Reserves}/Item_{id}"));
        game.Tap("Team", $"{Reserves}/Item_{reserve}");
        game.Tap("Team", $"{HeroButtons}/GoBattle");
        Look("Team", "replace", after: 1);
        // Completes the exchange: GoBattle has asked whom to replace, and the Guard is the answer.
        game.Tap("Team", $"{Members}/Item_{Guard}");
    }

    private void Levelling()
    {
        game.Tap("Team", $"{Members}/Item_{Mouse}");
        Look("Team", "selected");
        game.Tap("Team", $"{HeroButtons}/Upgrade");
        Look("HeroInfo");
        game.Tap("HeroInfo", "Panel/Bg/Middle/Right/Discounts/CDBtn");
        Watch();
        LetToastsPass();
        Look("HeroInfo", "discount");
        game.Tap("HeroInfo", "Panel/Bg/Middle/Right/Upgrade");
        Look("HeroInfo", "levelled", after: 1.5);
        game.Tap("HeroInfo", "Panel/Bg/CloseBtn");
        game.Tap("Team", $"{Members}/Item_{Soldier}");
        game.Tap("Team", $"{HeroButtons}/HeroInfo");
        Look("HeroInfo", "maximum");
        game.Tap("HeroInfo", "Panel/Bg/CloseBtn");
    }

    private void Book()
    {
        game = TestGame.InLobby(PlayerAt(1, 1));
        game.OpenBookTab();
        Look("PictorialBookUI", "empty");
        game.OpenLobbyTab();

        foreach ((int, int) hero in ((int, int)[])[(Soldier, 3), (Guard, 2), (Mouse, 3), (Healer, 3)])
        {
            // The one notice for three stars also makes the one-star card claimable, so the
            // Soldier has two cards to claim below.
            game.Send(Notice.ON_GET_ANIMAL, hero);
        }

        LetToastsPass();
        game.OpenBookTab();
        Look("PictorialBookUI", "claimable");
        game.Tap("PictorialBookUI", $"{CardOf(Soldier, 1)}/GetBtn");
        TakeReward();
        game.Tap("PictorialBookUI", $"{CardOf(Soldier, 3)}/GetBtn");
        TakeReward("cards");
        Look("UnLockRoleWindow", "golden", after: 1);
        game.Tap("UnLockRoleWindow", "CloseBtn");
        Look("PictorialBookUI");
        // Once claimed, the same card opens the hero's details through Button instead of GetBtn.
        game.Tap("PictorialBookUI", $"{CardOf(Soldier, 3)}/Button");
        Look("RoleInfoUI");
        game.Tap("RoleInfoUI", "closeBtn");
        game.Scroll(OnList, -30);
        Look("PictorialBookUI", "locked", after: 1.5);

        // The Soldier's three-star card, for example, ends in Item_1/card_area/RoleUnit_1_3.
        static string CardOf(int roleId, int star) => $"{BookRows}/Item_{roleId}/card_area/RoleUnit_{roleId}_{star}";
    }
}
