/*
 * Makes one tap or scroll per call. Tapping a tile brings up buttons, so the move is split in two:
 * the first call remembers the button in a field, and the next presses it. Everything else is read
 * afresh from the tiles each time, and once nothing is left to improve the player returns to the
 * levels tab.
 */
namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>Levels the team, its lowest first, then the reserves that promise more, and fields the strongest twelve.</summary>
internal sealed class TeamScreen : IScreen
{
    private const string List = "Panel/Bg/TeamList";
    private const string Members = $"{List}/Content/TopContainer";
    private const string Reserves = $"{List}/Content/BottomContainer";
    private const string Choices = "Panel/Bg/ButtonGup";

    /// <summary>The choice to make among those that a tapped tile has brought up.</summary>
    private string? choice;

    public UIWindowParams Window => UIConfig.Team;

    public void Act(View view, Player player)
    {
        if (choice is not null)
        {
            view.Tap($"{Choices}/{choice}");
            // Cleared even if the tap failed, so the player looks at the tiles again instead of
            // pressing forever.
            choice = null;
            return;
        }

        (List<Tile> members, List<Tile> reserves) = (TilesIn(view, Members), TilesIn(view, Reserves));
        Tile weakest = members.MinBy(tile => tile.Hero.Strength)!;
        // Reserves qualify by a quality above that of the weakest member, however strong they are
        // now.
        IEnumerable<Tile> pupils = members.OrderBy(tile => tile.Hero.Level)
            .Concat(reserves.Where(tile => tile.Hero.Quality > weakest.Hero.Quality));
        // While the hint shows, the weakest member is the one to tap, ahead of any levelling.
        if (view.Shows($"{Reserves}/Hint"))
        {
            view.ScrollOrTap(List, weakest.Widget);
        }
        else if (player.Habits.LevelsHeroes && pupils.FirstOrDefault(tile => tile.HasRedDot) is { } pupil)
        {
            // A scroll only brings the tile nearer, so no choice is remembered until a tap has
            // landed.
            choice = view.ScrollOrTap(List, pupil.Widget) ? "Upgrade" : null;
        }
        else if (reserves.MaxBy(tile => tile.Hero.Strength) is { } reserve && reserve.Hero.Strength > weakest.Hero.Strength)
        {
            // The reserve must be strictly stronger, or equals would be exchanged without end.
            choice = view.ScrollOrTap(List, reserve.Widget) ? "GoBattle" : null;
        }
        else
        {
            player.OpenTab(Tabs.Levels);
        }
    }

    /// <summary>
    /// Only direct children of the given container count, which tells members from reserves.
    /// </summary>
    private static List<Tile> TilesIn(View view, string list) =>
    [
        .. view.Window.components.OfType<HeroInfoUIComponent>()
            .Where(tile => tile.roleId > 0 && tile.transform.Parent == view[list].Transform && tile.gameObject.ActiveInHierarchy)
            .Select(tile => new Tile(new Hero(tile.roleId), tile.gameObject, tile.FindObject("Redpot").ActiveSelf)),
    ];

    private sealed record Tile(Hero Hero, GameObject Widget, bool HasRedDot);
}
