using Tovrel.Engine.UI;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Where the monkey puts its finger.</summary>
internal sealed class Targets(TestGame game, Random dice)
{
    /// <summary>How often each kind of widget has been chosen. The entries of a list are one kind.</summary>
    private readonly Dictionary<string, int> chosen = [];

    private readonly HandFollower hand = new(game);

    /// <summary>Mostly a live widget, a place on the board or the tutorial's hand; otherwise anywhere.</summary>
    public Vector2 Any() => dice.Next(100) switch
    {
        < 15 => hand.Fingertip ?? Widget(),
        < 70 => Widget(),
        < 90 => Place() ?? Widget(),
        _ => null,
    } ?? Anywhere();

    /// <summary>Now and then just outside the window, where a drag may end too.</summary>
    public Vector2 Anywhere() => new(
        float.Lerp(-0.02f, 1.02f, dice.NextSingle()) * Screen.Width,
        float.Lerp(-0.02f, 1.02f, dice.NextSingle()) * Screen.Height);

    /// <summary>A cell or a seat, every other time one with a hero on it. Null outside a battle.</summary>
    public Vector2? Place()
    {
        if (UIManager.Existing?.GetWindow(UIConfig.BattleMainUI.name) is null)
        {
            return null;
        }

        List<BoardPlace> places = dice.Next(2) == 0
            ? [.. game.Map.HeroPlaces]
            : [.. game.Map.GetEmbattleCellContainer.Cast<BoardPlace>(), .. game.Map.GetSeatContainer];
        return places.Count > 0 ? game.Aim(places[dice.Next(places.Count)]) : null;
    }

    /// <summary>A widget that nothing covers, greyed out or not. Kinds seldom chosen come first, to get around.</summary>
    private Vector2? Widget()
    {
        var kinds = SceneManager.FindAll<Pressable>().Where(widget => widget.IsActiveAndEnabled).GroupBy(KindOf)
            .OrderBy(kind => dice.NextDouble() * Math.Sqrt(1 + chosen.GetValueOrDefault(kind.Key)));
        foreach (IGrouping<string, Pressable> kind in kinds)
        {
            foreach (Pressable widget in kind.OrderBy(_ => dice.Next()))
            {
                Rect area = UISpace.ScreenBounds(widget.RectTransform, widget.GameObject.GetComponentInParent<Canvas>()?.Lens);
                Vector2 point = area.Min + area.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
                if (EventSystem.TapTarget(point) == widget.GameObject)
                {
                    chosen[kind.Key] = chosen.GetValueOrDefault(kind.Key) + 1;
                    return point;
                }
            }
        }

        return null;
    }

    private static string KindOf(Pressable widget) => string.Concat(widget.Transform.Path.Where(letter => !char.IsDigit(letter)));
}
