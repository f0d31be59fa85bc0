/*
 * Spoils config rows by pointing strResName at a name that no template has, or sends an order in a
 * stage where it should have no effect, then checks that the game reports the error or carries on
 * undisturbed. Break does the spoiling for a unit's row at one star level. The row is changed in
 * place, so each test does it before the load that reads it.
 */
namespace Game.Tests;

/// <summary>Templates that do not load, and orders that come at the wrong moment.</summary>
public sealed class MishapTests : BoardTest
{
    private const string Missing = "no-such-template";

    [Theory]
    [InlineData("a cell")]
    [InlineData("a drawn hero")]
    public void A_battle_that_cannot_load_what_it_waits_for_says_so_and_returns_to_the_lobby(string what)
    {
        using var game = TestGame.InLobby();
        if (what == "a cell")
        {
            // The row of the grid is spoiled before the command goes out, so the battle fails
            // while it is being entered.
            int grid = game.Tables.GetMapPlayerEmbattleId(game.Tables.GetChanpterRewardMapID(1));
            game.Tables.Row<BattleConfigData>(TableNames.Embattle, grid).strResName = Missing;
            game.Send(BattleLogicCommand.NAME, (1, 1), BattleLogicCommand.EnterBattleMap);
        }
        else
        {
            // Here the battle already stands, and only D, handed over afterwards, has no template
            // to load.
            game.EnterBattle(deployed: [A], enemies: [A]);
            Break(game, D, star: 1);
            game.HandOver(D);
        }

        game.RunUntil(() => game.Toasts.Count > 0);
        Assert.False(game.IsOpen(UIConfig.Loading.name));
        game.RunUntilLobby();
        game.ExpectError(Missing);

        // A battle entered after the failure must still load, accept a hero and come to rest.
        game.EnterBattle(deployed: [A], enemies: [A]);
        game.Deploy(B);
        AssertAtRest(game);
    }

    [Fact]
    public void A_copy_that_cannot_load_does_not_hold_up_the_verdict()
    {
        int caller = HeroWith(NpcSkillType.Call);
        using var game = TestGame.InBattle(deployed: [(caller, 2)], enemies: [A]);
        // The row is broken only once the hero itself stands on the board, so the copy is what
        // fails.
        Break(game, caller, star: 2);

        game.StartFight();
        game.RunUntil(() => game.Map.IsCopyLoading(NpcType.PlayerNpc));
        game.DecideFight(won: false);

        game.ExpectError(Missing);
        // The hero and the enemy make two; a half-loaded copy would make three.
        Assert.Equal(2, game.Map.GetNpcEntityAmount());
    }

    [Fact]
    public void A_star_up_that_is_granted_after_the_fight_has_begun_does_not_stop_it()
    {
        using var game = TestGame.InBattle(deployed: [A]);
        game.StartFight();

        game.Send(BattleLogicCommand.NAME, null, BattleLogicCommand.EmbattleUpStar);

        Assert.Equal(MapStageType.MapGameStart, game.Map.Stage);
    }

    [Fact]
    public void Leaving_twice_changes_the_scene_once()
    {
        using var game = TestGame.InBattle(deployed: [A]);
        List<Notification> changes = game.Hear(LoadingCommand.Name);

        game.Send(BattleLogicCommand.NAME, null, BattleLogicCommand.ExitBattleMap);
        game.Step();
        game.LeaveBattle();

        Assert.Single(changes);
    }

    private static void Break(TestGame game, int role, int star) =>
        game.Tables.GetNpcDataCfg(game.Tables.GetRoleNpcId(role, star))!.strResName = Missing;
}
