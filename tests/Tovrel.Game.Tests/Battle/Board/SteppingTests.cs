/*
 * Checks how units choose, lock and walk to the squares they fight from. The first test drives
 * CellPathProxy directly; the others run fights and look at positions, targets and locks. Locks
 * belong to a unit's id, and the two ids declared here stand for a searcher and for a rival that
 * takes squares away.
 */
namespace Game.Tests;

public sealed class SteppingTests : BoardTest
{
    private const ulong Me = 1;
    private const ulong Other = 2;

    [Fact]
    public void A_search_fans_out_from_the_searchers_side_through_two_rings_within_the_field()
    {
        using var game = TestGame.InBattle();
        CellPathProxy squares = CellPathProxy.Instance;
        (PathPoint target, PathPoint from) = (new(1, 2), new(3, 2));
        List<(int, int)> order = [];

        // Locking each offer for the rival forces the search on to its next choice, until Zero
        // says that none is left.
        for (PathPoint point; (point = squares.GetNearPathFindingPoint(Me, target, from)) != PathPoint.Zero;)
        {
            // The board has so many squares; a lock that holds nothing would offer the same one for ever.
            Assert.True(order.Count < 100, $"The squares go round in circles: {string.Join(" ", order.TakeLast(8))}");
            order.Add((point.X, point.Z));
            squares.LockPathFindingPoint(Other, point);
        }

        // The target's eight neighbours come first, starting with the one facing the searcher. The
        // second ring lies two steps out in the same order, but its three squares at Z 4 are off
        // the field, which leaves five.
        Assert.Equal(
            [(2, 2), (2, 1), (2, 3), (1, 1), (1, 3), (0, 1), (0, 3), (0, 2), (3, 2), (3, 0), (1, 0), (-1, 0), (-1, 2)], order);
        // The rival holds this square itself, and its own lock does not keep it out.
        Assert.Equal(new PathPoint(2, 2), squares.GetNearPathFindingPoint(Other, target, from));
    }

    [Fact]
    public void Units_close_in_and_fight_from_squares_of_their_own()
    {
        using var game = TestGame.InBattle(
            deployed: [(A, 1, 0, 0), (B, 1, 0, 1), (C, 1, 0, 4), (D, 1, 0, 5)], enemies: [(1101, 1, 5, 2), (1301, 1, 5, 3)]);
        List<Entity> fighters = [.. game.Map.Units];
        game.StartFight();
        // Checked after each step, for living units that have made their first search; one that
        // has not searched yet has no target to compare.
        game.Stepped += () => Assert.Distinct(fighters
            .Where(unit => BattleProxy.Instance.NpcIsVaild(unit.GUID)
                && unit.GetComponent<PathFindComponent>() is { FirstFind: false })
            .Select(unit => unit.GetComponent<PathFindComponent>()!.TargetPoint));

        game.RunUntil(MapStageType.MapGameEnd, seconds: 120);

        // Guards against an empty success: at least one hero must have walked more than 1 forward.
        Assert.Contains(game.Map.HeroPlaces, place => place.roleNpc!.Position.X > place.roleNpcPos.X + 1);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_shooter_in_the_back_line_holds_its_ground(int enemyColumn)
    {
        using var game = TestGame.InBattle(deployed: [(C, 1, 0, 2)], enemies: [(1301, 1, enemyColumn, 2)]);

        game.StartFight();
        game.Run(4);

        Assert.Equal(game.Cell(0, 2).roleNpcPos.X, game.Cell(0, 2).roleNpc!.Position.X, tolerance: 0.1);
    }

    [Fact]
    public void Two_units_that_walk_at_each_other_along_a_row_stop_face_to_face()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 2)], enemies: [(1101, 1, 3, 2)]);

        game.StartFight();
        game.Run(3);

        // They start three columns apart and must end 1 apart, neither overlapping nor passing
        // each other.
        Assert.Equal(1, game.Cell(3, 2).roleNpc!.Position.X - game.Cell(0, 2).roleNpc!.Position.X, tolerance: 0.11);
    }

    [Fact]
    public void A_unit_that_finds_no_square_stays_where_it_is()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 0)], enemies: [(1101, 1, 5, 5)]);
        game.Deploy();
        for (int square = 0; square < 81; square++)
        {
            // Covers -4 to 4 both ways: 0 gives (-4, -4), 40 gives (0, 0) and 80 gives (4, 4).
            CellPathProxy.Instance.LockPathFindingPoint(Other, new PathPoint(square % 9 - 4, square / 9 - 4));
        }

        game.StartFight();
        game.Run(2);

        AssertAtRest(game);
        // A restart may give up only the unit's own locks, so the rival's 81 must remain.
        game.Cell(0, 0).roleNpc!.GetComponent<PathFindComponent>()!.Restart();
        Assert.Equal(81, CellPathProxy.Instance.LockCount);
    }
}
