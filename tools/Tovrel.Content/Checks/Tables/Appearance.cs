/*
 * Flattens a map's boss, opening enemies, fixed waves and random pool into one sequence, so that
 * CampaignRules can judge them alike.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>One way in which a map shows an enemy, and the field that says so.</summary>
internal sealed record Appearance(Row Row, string Field, int RoleId, int Star, int Level, bool IsBoss = false)
{
    /// <summary>Every enemy that a map can show, bar its prop box.</summary>
    public static IEnumerable<Appearance> AllOn(Row row, MapConfigData map, TableSet tables)
    {
        // The boss holds role, level, star, while first3Round and the waves hold role, star,
        // level; hence the swapped indexes.
        yield return new(row, nameof(map.boss), map.boss[0], map.boss[2], map.boss[1], IsBoss: true);
        yield return new(row, nameof(map.first3Round), map.first3Round[0], map.first3Round[1], map.first3Round[2]);

        BattleConfigData grid = tables.Grids[map.playerEmbattleId];
        foreach (List<int> enemy in grid.embattleInfo?.Values.SelectMany(wave => wave.Values) ?? [])
        {
            yield return new(tables.Grids.RowOf(grid.id), nameof(grid.embattleInfo), enemy[0], enemy[1], enemy[2]);
        }

        List<float>[] levelsByQuality = [map.enemyLevelWhite, map.enemyLevelBlue, map.enemyLevelPurple, map.enemyLevelGold];
        foreach (int roleId in map.enemyId)
        {
            List<float> level = levelsByQuality[Math.Clamp(tables.Roles[roleId].quality, 1, 4) - 1];
            // With roundNum 10 and levels [5, 3, 2], growth is (10 - 1 - 3) * 2 = 12, so the pool
            // entry appears at its lowest level 5 and its highest 17.
            int growth = Math.Max(0, map.roundNum - 1 - (int)level[1]) * (int)level[2];
            yield return new(row, nameof(map.enemyId), roleId, 1, (int)level[0]);
            yield return new(row, nameof(map.enemyId), roleId, 1, (int)level[0] + growth);
        }
    }

    public NpcConfigData NpcIn(TableSet tables) => tables.Npcs[tables.Roles[RoleId].npcId1];
}
