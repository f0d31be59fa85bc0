/*
 * Plays battles from deployment to victory or defeat and stops at the windows on the way with
 * Look. Each method puts a new TestGame into the shared game field, so none builds on another.
 * Inside a method the order counts, as each step starts from the screen that the last one left.
 * Waits for a MapStageType hold the next step back until the map has reached that stage.
 */
namespace Game.Tests;

public sealed partial class Tour
{
    /// <summary>
    /// Role ids. Deployment also counts up from Soldier and from Fox to fill a battle, so the
    /// values matter there.
    /// </summary>
    private const int Soldier = 1;
    private const int Guard = 2;
    private const int Mouse = 3;
    private const int Healer = 4;
    private const int Turtle = 6;
    private const int Fox = 9;
    private const int Crab = 19;
    private const int Jellyfish = 20;
    private const int LateLevel = 17;

    private void Deployment()
    {
        game = TestGame.InBattle(
            deployed: [(Soldier, 2, 2, 2), (Fox, 1, 0, 1), (Healer, 1, 0, 4)], bench: [Crab, Guard, Mouse, Turtle, Jellyfish],
            nextDraw: [Guard, Fox, Crab], setup: PlayerAt(1, 3));
        game.Deploy();
        game.OfferStarUp(BattleMapProxy.OneStarUp);
        Look("BattleStart");
        game.Tap(game.Cell(2, 2));
        Look("BattleHeroInfo");
        game.Tap(game.Seat(4));
        Look("BattleHeroInfo", "bench");
        game.TapDeployButton("UpStarBtn");
        Watch();
        Look("BattleStart", "roulette");
        game.RunUntil(MapStageType.MapEmbattleUpdate);
        LetToastsPass();
        game.OfferStarUp(BattleMapProxy.TopStarUp);
        Look("BattleStart", "top-star");
        game.TapDeployButton("UpStarTopBtn");
        Watch();
        game.RunUntil(MapStageType.MapEmbattleUpdate);
        LetToastsPass();
        game.TapGear();
        Look("Setting", "battle");
        game.Tap("Setting", "Panel/Bg/QuitBattleBtn");
        Look("BattleQuitUI");
        game.Tap("BattleQuitUI", "Panel/QuitBg/SureQuitBtn");
        game.RunUntilLobby();

        int room = game.Map.GetEmbattlePlayerRoleMaxCount();
        // Fills the field and the bench, so that the card taken next finds no place and the
        // discard window opens. With room for 4, the field gets ids 1 to 4; the bench counts up
        // from 9, which keeps the two apart while room is at most 8.
        game.EnterBattle(
            deployed: [.. Enumerable.Range(Soldier, room)], nextDraw: [Jellyfish, Fox, Crab],
            bench: [.. Enumerable.Range(Fox, game.Map.m_SeatCount)]);
        game.TakeCard();
        Look("BattleDiscardUI");
        game.Tap("BattleDiscardUI", "Panel/DisCardBtn");
    }

    private void CrowdedFight()
    {
        game = TestGame.InBattle(
            [(Turtle, 3, 2, 1), (Crab, 3, 2, 3), (Soldier, 3, 2, 4), (Fox, 3, 0, 1), (Healer, 3, 0, 3), (Jellyfish, 2, 0, 5)],
            level: LateLevel, setup: PlayerAt(3, 5));
        game.WinUpTo(5);
        game.StartFight();
        Look("BattleMainUI", after: 0.7);
        Look("HUDWindow", after: 0.9);
        for (int i = 1; i <= 5; i++)
        {
            // Two looks 0.25 seconds apart, then three 1.5 seconds apart: 5 seconds of the fight
            // in all.
            Look("HUDWindow", $"later{i}", after: i < 3 ? 0.25 : 1.5);
        }
    }

    private void Defeat()
    {
        game = TestGame.InBattle(deployed: [Soldier, Mouse], setup: PlayerAt(1, 3));
        game.DecideFight(won: false);
        Look("BattleReviveUI", after: 1.5);
        game.TapReviveButton("VideoReviveBtn");
        Watch();
        game.RunUntil(MapStageType.MapReady);
        LetToastsPass();
        // The battle has already had its revival, so this loss leads straight to the result.
        game.DecideFight(won: false);
        Look("BattleResultUI", "lost");
        game.TapResultButton("SureBtn");
        game.RunUntilLobby();
    }

    private void Victory()
    {
        game = TestGame.InBattle(deployed: [(Soldier, 2, 2, 2), (Fox, 3, 0, 1), (Healer, 1, 0, 4)], setup: PlayerAt(1, 3));
        game.DecideFight(won: true);
        Look("BattleWinUI", after: 0.9);
        game.RunUntil(MapStageType.MapReady);
        game.WinUpTo(game.Tables.GetProBoxNum());
        game.Deploy();
        Look("BattleStart", "prop-box");
        // Goes on to the map's last node, the boss, whose defeat brings the unlocks and then the
        // result.
        game.WinUpTo(game.Map.GetMapGameNodeCount());
        game.StartFight();
        Look("HUDWindow", "boss", after: 2.5);
        game.DecideFight(won: true);
        Look("UnLockRoleWindow", after: 1);
        game.PassUnlocks();
        Look("BattleResultUI", after: 3.5);
        game.TapResultButton("VideoBtn");
        Watch();
        LetToastsPass();
        Look("OpenBoxUI");
        game.RevealBox();
        Look("OpenBoxUI", "result", after: 1);
        game.TapBoxButton("VideoBoxBtn");
        Watch();
    }
}
