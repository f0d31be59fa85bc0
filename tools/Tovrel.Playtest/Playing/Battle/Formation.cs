namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Shields in front, melee heroes beside or behind them, shooters at the back; each line from its middle.</summary>
internal static class Formation
{
    /// <summary>A cell for each hero, in the order given.</summary>
    public static CellPlace[] Place(IReadOnlyList<Hero> heroes, IEnumerable<CellPlace> cells)
    {
        List<CellPlace> free = [.. cells];
        (int front, float middle) = (free.Max(cell => cell.X), free.Max(cell => cell.Y) / 2f);
        var places = new CellPlace[heroes.Count];
        foreach ((int index, Hero hero) in heroes.Index().OrderBy(entry => (Line(entry.Item), entry.Item.Role, entry.Item.Star)))
        {
            int column = Math.Max(front - Line(hero), 0);
            places[index] = free.MinBy(cell => (Math.Abs(cell.X - column), Math.Abs(cell.Y - middle)));
            free.Remove(places[index]);
        }

        return places;
    }

    private static int Line(Hero hero) => hero.Profession switch
    {
        RoleProfessionType.Shield => 0,
        RoleProfessionType.Melee => 1,
        _ => 2,
    };
}
