using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Trials;

/// <summary>A fight with one place to fill: four random heroes, at the level that makes it close, against real enemies.</summary>
/// <param name="Star">The stars of whoever fills the place.</param>
internal sealed record LineUp(Hero[] Allies, int Star, int HeroLevel, Staged[] Enemies)
{
    private const int EveryNthIsABoss = 5;

    /// <summary>What a fifth hero and the heroes' skills make of the might of four.</summary>
    private const double Allowance = 2;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public static LineUp Draw(int number)
    {
        var dice = new Random(number);
        int[] heroes = [.. Tables.GetPlayerRoleCfg().Keys];
        Hero[] allies = [.. dice.GetItems(heroes, 4).Select((role, index) => new Hero(role, Star: 1 + index % 2))];
        List<int> levels = [.. Tables.GetChapterDataCfg().Values.Skip(1).SelectMany(chapter => chapter.chapterRewards)];
        int map = Tables.GetChanpterRewardMapID(levels[dice.Next(levels.Count)]);
        Staged[] enemies = number % EveryNthIsABoss == 0 ? [(Tables.GetMapBossInfo(map)[0], 1, 4, 2)] : Wave(map, dice);

        // A level adds a fifth to both health and attack.
        double shortfall = Might(enemies) / (Allowance * Might([.. allies.Select(hero => new Staged(hero.Role, hero.Star))]));
        int level = Math.Max(1, 1 + (int)Math.Round(Math.Log(shortfall, 1.2 * 1.2)));
        return new LineUp(allies, Star: 1 + number % 2, level, enemies);
    }

    /// <summary>Like a random wave of that map: on any cells, with the shooters behind.</summary>
    private static Staged[] Wave(int map, Random dice)
    {
        CellPlace[] cells = [.. Enumerable.Range(0, 18).Select(index => new CellPlace(3 + index / 6, index % 6))];
        dice.Shuffle(cells);
        int[] roles = dice.GetItems<int>([.. Tables.GetMapEnemyRolePool(map)], dice.Next(4, 8));
        Array.Sort(roles, BattleMapProxy.CompareDepthSecond);
        IEnumerable<CellPlace> frontToBack = cells.Take(roles.Length).OrderBy(cell => cell.X);
        return [.. roles.Zip(frontToBack, (role, cell) => new Staged(role, dice.Next(1, 3), cell))];
    }

    /// <summary>Health times damage per second, allowing for a side's damage falling as its units do.</summary>
    private static double Might(Staged[] side) =>
        side.Sum(unit => Grown(unit, AttributeType.HP))
        * side.Sum(unit => Grown(unit, AttributeType.ATK) / Base(unit, AttributeType.IAS))
        * (side.Length + 1) / (2 * side.Length);

    private static double Grown(Staged unit, AttributeType attribute) =>
        HeroGrowth.Apply(Base(unit, attribute), unit.Star, level: 1);

    private static int Base(Staged unit, AttributeType attribute) =>
        Tables.GetNpcAttributeInfo(Tables.GetRoleNpcId(unit.Role, unit.Star))[(int)attribute];
}
