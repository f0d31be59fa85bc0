/*
 * Judges each grid alone, then each battle map against the grid that it names. A grid's columns
 * are split down the middle: with horizontalCount 8, columns 0 to 3 are the player's half and 4 to
 * 7 the enemies'. IsOnHalf decides this for one cell, StandApart for a group of units, and
 * CampaignRules uses the former for the tutorial. Slices such as boss[3..] lean on the list
 * lengths that CampaignReferences checks earlier.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>Grids that units can walk, and waves that fit on them.</summary>
internal static class BoardRules
{
    /// <summary>Parts up to this one take their enemies from a fixed wave or from first3Round.</summary>
    private const int OpeningParts = 3;

    public static void Check(TableSet tables)
    {
        foreach ((Row row, BattleConfigData grid) in tables.Grids)
        {
            CheckGrid(row, grid);
        }

        foreach ((Row row, MapConfigData map) in tables.BattleMaps)
        {
            CheckMap(row, map, tables.Grids[map.playerEmbattleId], tables);
        }
    }

    /// <param name="cell">[column, row].</param>
    public static bool IsOnHalf(BattleConfigData grid, List<int> cell, bool players) =>
        cell is [>= 0 and var x, >= 0 and var y] && x < grid.horizontalCount && y < grid.verticalCount
        && x < grid.horizontalCount / 2 == players;

    private static bool StandApart(BattleConfigData grid, IEnumerable<List<int>> units, bool players)
    {
        // The cell is the last two entries of a unit, counted from the end because a hero's list
        // has four entries and an enemy's five.
        List<int>[] cells = [.. units.Select(unit => unit[^2..])];
        // Cells are compared as tuples, since two lists with the same numbers are not equal to
        // each other. All runs first, so each cell is known to have two entries.
        return cells.All(cell => IsOnHalf(grid, cell, players))
            && cells.DistinctBy(cell => (cell[0], cell[1])).Count() == cells.Length;
    }

    private static void CheckGrid(Row row, BattleConfigData grid)
    {
        const string Spacing = "must be 1, since units walk on 1×1 squares";
        row.Require(grid.horizontalDistance == 1, Spacing);
        row.Require(grid.verticalDistance == 1, Spacing);
        row.Require(grid.horizontalCount >= 4 && grid.horizontalCount % 2 == 0, "must be even and at least 4");
        row.Require(grid.verticalCount >= 4 && grid.verticalCount % 2 == 0, "must be even and at least 4");
        // A grid without starting heroes passes, as an empty group stands apart.
        row.Require(
            StandApart(grid, grid.startPlayerNpcInfo?.Values.ToList() ?? [], players: true),
            "needs a cell of the player's half for each hero");
        row.Require(grid.startPlayerNpcInfo?.Values.All(hero => hero[1] is >= 1 and <= 3) ?? true, "needs stars of 1 to 3");
        foreach ((int part, Dictionary<int, List<int>> wave) in grid.embattleInfo ?? [])
        {
            row.Require(
                wave.Count > 0 && StandApart(grid, wave.Values, players: false),
                $"needs enemies in part {part}, each on its own cell of their half", nameof(grid.embattleInfo));
        }
    }

    private static void CheckMap(Row row, MapConfigData map, BattleConfigData grid, TableSet tables)
    {
        // The number of cells on one side: 8 columns by 6 rows give 4 * 6 = 24.
        int half = grid.horizontalCount / 2 * grid.verticalCount;
        row.InRange(map.roundNum, row.Id == MapIds.FirstBattle ? OpeningParts : 4, 10);
        // The lower bound makes room for the heroes that the grid itself puts down: three of them
        // on a half of 24 cells allow 3 to 24.
        row.InRange(map.heroMax, Math.Max(1, grid.startPlayerNpcInfo?.Count ?? 0), half);
        row.InRange(map.heroWaitMax, 1, 6);
        row.Require(map.bossScale > 0, "must be above 0");
        row.Require(map.starUp is [_, _, >= 1, >= 1], "needs weights of 1 or more in its last two places");
        row.Require(map.enemyStar is [_, >= 0 and <= 1, _, >= 0 and <= 1], "needs chances from 0 to 1");
        row.Require(IsOnHalf(grid, map.boss[3..], players: false), "must stand on the enemies' half");
        row.Require(IsOnHalf(grid, map.propBox[3..], players: false), "must stand on the enemies' half");
        row.Require(tables.IsEnemy(map.propBox[0]), "names a hero");
        // Entries 3 to 5 are the enemy counts of the opening parts. A count stays below half,
        // which leaves at least one cell over for the prop box.
        row.Require(map.first3Round[3..].All(count => count >= 1 && count < half), $"needs 1 to {half - 1} enemies in each part");

        // Runs to roundNum - 1, so the last part is not checked here. An opening part without a
        // fixed wave needs nothing more, as its count in first3Round was checked above.
        for (int part = 1; part < map.roundNum; part++)
        {
            if (grid.embattleInfo?.GetValueOrDefault(part) is { } wave)
            {
                // A shared cell is a fault only in parts that divide evenly by the propBox
                // parameter: with 3, those are parts 3, 6 and 9.
                row.Require(
                    !wave.Values.Any(enemy => enemy[3..].SequenceEqual(map.propBox[3..])) || part % tables.Params[0].propBox != 0,
                    $"shares its cell with an enemy of part {part}");
            }
            else if (part > OpeningParts)
            {
                // A wave takes each entry of the pool at most twice, and keeps off the prop box's cell.
                int count = (int)Math.Min((int)map.enemyNum[0] + (part * (int)map.enemyNum[1]), map.enemyNum[2]);
                // With enemyNum [2, 1, 8], part 5 asks for min(2 + 5 * 1, 8) = 7. A pool of 3
                // entries on a half of 24 cells allows min(6, 23) = 6, so that map gets a fault.
                int most = Math.Min(map.enemyId.Count * 2, half - 1);
                row.Require(
                    count >= 1 && count <= most, $"asks for {count} enemies in part {part}, where 1 to {most} fit",
                    nameof(map.enemyNum));
            }
        }
    }
}
