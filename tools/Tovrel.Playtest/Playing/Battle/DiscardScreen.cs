namespace Tovrel.Playtest.Playing.Battle;

/// <summary>With no room left, gives up whichever is worth less: the new hero, or the poorest on the bench.</summary>
internal sealed class DiscardScreen : IScreen
{
    public UIWindowParams Window => UIConfig.BattleDiscardUI;

    public void Act(View view, Player player)
    {
        Board board = player.Board;
        (int role, int star) = ((int, int))view.Window.userdata!;
        var drawn = new Hero(role, star);
        BoardPlace? poorest = board.Occupied.OfType<SeatCell>().MinBy(Worth);
        if (poorest is not null && Worth(poorest) < drawn.Strength * (board.CopiesOf(drawn) + 1))
        {
            board.Tap(poorest);
        }
        else
        {
            view.Tap("Panel/DisCardBtn");
        }

        double Worth(BoardPlace seat) => Board.HeroOn(seat).Strength * board.CopiesOf(Board.HeroOn(seat));
    }
}
