/*
 * Settles the formation one drag at a time, then starts the fight. Each call to Act waits for the
 * board to rest and asks NextDrag to compare it afresh with the wanted line-up, so no plan is
 * carried between moves. Only when no drag is left does it consider the star-up buttons, and then
 * the start button.
 */
namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Fields the strongest heroes in formation, sometimes takes the star-up, and starts the fight.</summary>
internal sealed class DeployScreen : IScreen
{
    private const string Buttons = "Panel/BottomBtn";

    public UIWindowParams Window => UIConfig.BattleStart;

    public void Act(View view, Player player)
    {
        if (!player.Board.IsAtRest)
        {
            return;
        }

        if (NextDrag(player.Board) is var (from, to))
        {
            player.Board.Drag(from, to);
        }
        else if (!player.MayWatch(view, $"{Buttons}/UpStarTopBtn") && !player.MayWatch(view, $"{Buttons}/UpStarBtn"))
        {
            view.Tap($"{Buttons}/StartBattleBtn");
        }
    }

    private static (BoardPlace From, BoardPlace To)? NextDrag(Board board)
    {
        // The sort is stable and the grid's heroes come first, so equals are not swapped back and forth.
        List<BoardPlace> ranked = [.. board.Occupied.OrderByDescending(place => Board.HeroOn(place).Strength)];
        List<BoardPlace> fielded = [.. ranked.Take(board.Capacity)];
        // A benched hero among the strongest goes in first. It lands on the strongest fielded hero
        // that missed the cut, or on an empty cell if nobody did.
        if (fielded.Find(place => place is SeatCell) is { } benched)
        {
            return (benched, ranked.Skip(board.Capacity).OfType<EmbattleCell>().FirstOrDefault()
                ?? board.Cells.First(cell => !cell.IsOccupied));
        }

        List<Hero> heroes = fielded.ConvertAll(Board.HeroOn);
        Dictionary<CellPlace, Hero> plan =
            Formation.Place(heroes, board.Cells.Select(cell => cell.Place)).Zip(heroes).ToDictionary();
        // Cells are compared by hero, not by piece, so two identical heroes may stand in each
        // other's places.
        List<EmbattleCell> wrong = board.Cells.FindAll(cell => plan.GetValueOrDefault(cell.Place) != Board.HeroOn(cell));
        // The piece to move is sought among the wrong cells only, so a twin that already stands
        // right stays put.
        return wrong.Find(cell => plan.ContainsKey(cell.Place)) is { } target
            ? (wrong.First(cell => Board.HeroOn(cell) == plan[target.Place]), target)
            : null;
    }
}
