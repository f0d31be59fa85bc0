/*
 * Makes the campaign's tables fit to be followed and indexed. Check walks chapters, levels, battle
 * maps, grids and guides and records faults on their rows. TableChecks throws these before
 * BoardRules, CampaignRules and AssetReferences run, and those then use map.boss[3..] or
 * tables.Grids[map.playerEmbattleId] without a test. A list or id that such rules come to rely on
 * therefore needs its length or reference checked here first.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>What chapters, levels, maps and grids name in other tables, and the lengths of their lists.</summary>
internal static class CampaignReferences
{
    public static void Check(TableSet tables)
    {
        foreach ((Row row, ChapterConfigData chapter) in tables.Chapters)
        {
            row.Refers(chapter.chapterRewards, tables.Levels);
            row.MayRefer(chapter.ChapterName, tables.Texts);
        }

        foreach ((Row row, ChapterRewardConfigData level) in tables.Levels)
        {
            row.Refers(level.RewardName, tables.Texts);
            row.Refers(level.mapId, tables.Maps);
            row.Require(level.mapId != MapIds.Main, "is the main scene");
            row.MayRefer(level.boxReward, tables.Boxes);
            row.Refers(level.unlockCardId, tables.Roles);
            row.HasLength(level.rewardGoods, 2);
            row.InRange(level.percentPlayer, 0, 100);
        }

        foreach ((Row row, MapConfigData map) in tables.BattleMaps)
        {
            CheckMap(row, map, tables);
        }

        foreach ((Row row, BattleConfigData grid) in tables.Grids)
        {
            CheckGrid(row, grid, tables);
        }

        // The names come from the game's own UIConfig, so a guide is held to the windows that the
        // code has.
        HashSet<string> windows = [.. FixedIds.ValuesOf<QuillonFramework.UIWindowParams>(typeof(UIConfig)).Select(w => w.name)];
        foreach ((Row row, Table<GuideConfigData> steps) in tables.Guides)
        {
            // Ids must run 1, 2, 3 in table order: 1, 2, 4 fails, and so does 2, 1. A guide
            // without steps passes.
            row.Require(
                steps.Select(step => step.Row.Id).SequenceEqual(Enumerable.Range(1, steps.Count)), "needs steps from 1 up");
            foreach ((Row stepRow, GuideConfigData step) in steps)
            {
                stepRow.Require(step.strUIName == "" || windows.Contains(step.strUIName), "is not a window of UIConfig");
            }
        }
    }

    private static void CheckMap(Row row, MapConfigData map, TableSet tables)
    {
        row.Refers(map.playerEmbattleId, tables.Grids);
        row.HasLength(map.seatPos, 3);
        row.HasLength(map.cameraPos, 3);
        // Role, star and level, then one enemy count for each of three parts.
        row.HasLength(map.first3Round, 6);
        row.HasLength(map.enemyNum, 3);
        row.HasLength(map.enemyStar, 4);
        row.HasLength(map.enemyLevelWhite, 3);
        row.HasLength(map.enemyLevelBlue, 3);
        row.HasLength(map.enemyLevelPurple, 3);
        row.HasLength(map.enemyLevelGold, 3);
        row.HasLength(map.starUp, 4);
        // Role, level and star, then column and row; this order differs from that of a wave's
        // enemy.
        row.HasLength(map.boss, 5);
        row.HasLength(map.propBox, 5);
        row.Refers(map.enemyId, tables.Roles);
        // Only the first entry is an id. Take(1) gives nothing for an empty list, where indexing
        // would throw before HasLength's fault could be reported.
        row.Refers(map.first3Round.Take(1), tables.Roles);
        row.Refers(map.boss.Take(1), tables.Roles);
        row.Refers(map.propBox.Take(1), tables.Roles);
    }

    private static void CheckGrid(Row row, BattleConfigData grid, TableSet tables)
    {
        row.CountsFrom(grid.embattleInfo, 1);
        row.CountsFrom(grid.startPlayerNpcInfo, 1);
        foreach (List<int> enemy in grid.embattleInfo?.Values.SelectMany(wave => wave.Values) ?? [])
        {
            // Role, star, level, column, row. The column is named explicitly here and below,
            // because the loop variable does not tell which field of the grid is at fault.
            row.HasLength(enemy, 5, nameof(grid.embattleInfo));
            row.Refers(enemy.Take(1), tables.Roles, nameof(grid.embattleInfo));
        }

        foreach (List<int> hero in grid.startPlayerNpcInfo?.Values.ToList() ?? [])
        {
            // Role, star, column, row: a hero has no level, so its cell begins at index 2 and not
            // 3.
            row.HasLength(hero, 4, nameof(grid.startPlayerNpcInfo));
            row.Require(tables.IsHero(hero.FirstOrDefault()), "names a role that is no hero", nameof(grid.startPlayerNpcInfo));
        }

        foreach (List<int> draw in grid.guideHero?.Values.ToList() ?? [])
        {
            // All three entries are hero ids, unlike the lists above, where only the first is a
            // role.
            row.HasLength(draw, 3, nameof(grid.guideHero));
            row.Require(draw.All(tables.IsHero), "names a role that is no hero", nameof(grid.guideHero));
        }
    }
}
