/*
 * Leaves a battle at many different moments and checks that the lobby is as it was and that the
 * next battle starts clean. Moments maps a name to the steps that bring a staged battle to that
 * point; the theory runs once for each name. The steps rely on the line-up staged in the test: two
 * one-star copies of A, a hero that calls copies, and a hero on seat 0 to pick up.
 */
namespace Game.Tests;

public sealed class LeavingTests : BoardTest
{
    /// <summary>
    /// HandOver and StartRoulette return with their work under way, so the battle is left in the
    /// middle of it; the entries that run half a second leave it further along.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Moments = new()
    {
        ["the draw"] = _ => { },
        ["a seat is being chosen"] = game => game.Map.PlayerRoleSeatReplace(D, 1),
        ["a hero is loading, with more to come"] = game => game.HandOver(C, D, D),
        ["a merge begins"] = game => game.HandOver(A),
        ["the middle of a merge"] = game =>
        {
            game.HandOver(A);
            game.Run(0.5);
        },
        ["a hero is in the hand"] = game =>
        {
            game.Deploy();
            game.Press(game.Aim(game.Seat(0)));
        },
        ["the roulette begins"] = StartRoulette,
        ["the roulette turns"] = game =>
        {
            StartRoulette(game);
            game.Run(0.5);
        },
        ["copies are loading"] = game =>
        {
            game.StartFight();
            game.RunUntil(() => game.Map.IsCopyLoading(NpcType.PlayerNpc));
        },
        ["the thick of a fight"] = game =>
        {
            game.StartFight();
            game.Run(2);
        },
        ["a part has just been won"] = game => game.DecideFight(won: true),
        ["the next wave is loading"] = game =>
        {
            game.DecideFight(won: true);
            game.RunUntil(() => game.Map.isEnterNextPart);
            game.Map.OnMapEnterNextPart();
        },
    };

    /// <summary>
    /// Passes the names and not the actions, since xUnit can show and serialise a string, and so
    /// list each moment as a case of its own.
    /// </summary>
    public static TheoryData<string> MomentNames => [.. Moments.Keys];

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void Leaving_leaves_nothing_for_the_lobby_or_the_next_battle(string moment)
    {
        using var game = TestGame.InLobby();
        // Taken before the battle to compare with afterwards. The names are sorted because
        // mediators may register in another order.
        string[] mediators = [.. Facade.Instance.MediatorNames.Order()];
        string[] lobby = Scenery();
        game.EnterBattle(deployed: [A, (HeroWith(NpcSkillType.Call), 2)], bench: [A], enemies: [(C, 3), (D, 3)]);
        Moments[moment](game);

        game.LeaveBattle();
        // Ends the press of the moment with a hero in the hand. The three seconds that follow let
        // late loads and timers do any harm they can before the checks.
        game.Release();
        game.Run(3);

        Assert.Empty(EntityManager.Instance.Entities);
        Assert.Equal(mediators, Facade.Instance.MediatorNames.Order());
        Assert.Equal(lobby, Scenery());
        Assert.False(game.IsOpen(UIConfig.BattleWinUI.name));

        // Uses the board in ways that leftovers would upset: the tap would answer an open choice
        // of seat, heroes still queued would join the draw, and a blocked hand would refuse the
        // drag.
        game.EnterBattle(deployed: [(B, 1, 2, 2)], bench: [A]);
        game.Tap(game.Seat(0));
        game.Deploy(C);
        game.Drag(game.Cell(2, 2), game.Seat(3));

        // C stands on the field, A keeps seat 0 and B was dragged to seat 3; a hero from the first
        // battle would show up as an extra entry.
        Assert.Equal([(C, 1), (A, 1), (B, 1)], game.Heroes);
        Assert.Equal((1, false), (game.Map.GetMapGameNodeIdx(), game.Map.isEnterNextPart));
        AssertAtRest(game);
    }

    private static string[] Scenery() => [.. SceneManager.ActiveScene.Roots.Select(root => root.Name)];

    private static void StartRoulette(TestGame game)
    {
        game.Deploy();
        game.Send(BattleLogicCommand.NAME, null, BattleLogicCommand.EmbattleUpStar);
    }
}
