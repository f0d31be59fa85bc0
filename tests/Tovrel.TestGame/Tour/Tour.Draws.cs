/*
 * Shows the card lottery in its states and the hidden offers that can follow a won fight. The
 * draws are set through nextDraw, so that a pair, a triple or three different cards come up when
 * wanted. What still depends on chance is either tried again, as the pair's button is, or written
 * into RewardProxy.
 */
namespace Game.Tests;

public sealed partial class Tour
{
    private const int FirstLevelOfChapter2 = 7;
    private const string LastCardButton = "Panel/RefreshLastCardBtn";

    private void Draws()
    {
        game = TestGame.InBattle(deployed: [Soldier, Mouse], nextDraw: [Fox, Crab, Healer], setup: PlayerAt(2, 1));
        Look("Lottery", "spinning");
        game.AwaitReels();
        Look("Lottery");
        game.Tap("Lottery", "Panel/RefreshAllBtn");
        Watch();

        // Only some pairs are offered their third card again.
        for (int tries = 0; tries < 20 && !game.IsShown("Lottery", LastCardButton); tries++)
        {
            // Each try enters the battle anew for another pair, 20 times at most. If the refreshed
            // draw already shows the button, the loop does not run.
            game.LeaveBattle();
            game.EnterBattle(nextDraw: [Guard, Guard, Healer]);
            game.AwaitReels();
        }

        Look("Lottery", "pair");
        game.Tap("Lottery", LastCardButton);
        Watch();
        game.LeaveBattle();

        game.EnterBattle(nextDraw: [Fox, Fox, Fox]);
        // Three equal cards fuse and close the lottery by themselves, so AwaitReels could return
        // too late to see the shine.
        game.RunUntil(() => game.IsShown("Lottery", "Panel/FuseShine"));
        Look("Lottery", "fused", after: 0.2);
        game.LeaveBattle();

        game.EnterBattle(nextDraw: [Turtle, Jellyfish, Mouse], level: FirstLevelOfChapter2);
        game.TakeCard(0);
        Look("Lottery", "take-all", after: 1);
    }

    private void HiddenOffers()
    {
        game = TestGame.InBattle(deployed: [Soldier, Mouse], level: LateLevel, setup: PlayerAt(3, 5));
        (string, int, int)[] offers =
        [
            ("", RewardProxy.GoldOffer, 0), ("card", RewardProxy.CardOffer, Crab),
            ("box", RewardProxy.BoxOffer, game.Tables.GetChapterRewardBoxId(LateLevel)),
        ];
        game.WinUpTo(game.Tables.GetProBoxNum());
        game.DecideFight(won: true);
        game.Window("HideWelfareUI");

        // The dice would show one kind of offer; each takes its place in turn.
        RewardProxy reward = RewardProxy.Instance;
        foreach ((string state, int type, int good) in offers)
        {
            // The window is closed and opened again around the change, so that it opens on the new
            // offer. The box comes last in the list because the steps after the loop claim it.
            UIManager.Instance.CloseWindow(UIConfig.HideWelfareUI);
            (reward.hideWelfareType, reward.hideWelfareGoodId, reward.hideWelfareCount) = (type, good, 200);
            game.Open(UIConfig.HideWelfareUI);
            Look("HideWelfareUI", state, after: 3.5);
        }

        game.Tap("HideWelfareUI", "Panel/FreeBtn");
        Watch();
        LetToastsPass();
        // RevealBox would hurry past the reveal, so the box is tapped here alone.
        game.Tap("OpenBoxUI", "Panel/BoxNotOpen");
        Look("OpenBoxUI", "reveal", after: 1.2);
    }
}
