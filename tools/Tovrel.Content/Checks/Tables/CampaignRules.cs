/*
 * Holds the campaign to its fixed layout of chapters and levels, then compares the enemies of all
 * battle maps with each other, then checks the cells that the tutorial uses. CheckChapter and
 * CheckEnemies both draw on Appearance.AllOn, the first for variety within a chapter, the second
 * for levels that agree across maps. Ids are followed without a test, so the references must have
 * been checked before.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>The shape of the campaign, its enemies and the tutorial's two maps.</summary>
internal static class CampaignRules
{
    public const int ChapterCount = 6;
    public const int LevelCount = ChapterCount * LevelsPerChapter;

    private const int LevelsPerChapter = 6;
    private const int HeroesOfAnOpeningDraw = 3;

    public static void Check(TableSet tables)
    {
        foreach ((Row row, ChapterConfigData chapter) in tables.Chapters)
        {
            // Chapter 2 starts at (2 - 1) * 6 + 1 = 7 and must list levels 7 to 12, in that order.
            int first = ((chapter.id - 1) * LevelsPerChapter) + 1;
            row.InRange(chapter.id, 1, ChapterCount);
            row.Require(
                chapter.chapterRewards.SequenceEqual(Enumerable.Range(first, LevelsPerChapter)),
                $"must list the levels {first} to {first + LevelsPerChapter - 1}");
            CheckChapter(row, chapter, tables);
        }

        // The sequence is stored in a list because CheckEnemies goes through it more than once.
        CheckEnemies([.. tables.BattleMaps.SelectMany(map => Appearance.AllOn(map.Row, map.Data, tables))], tables);
        CheckTutorial(tables);
    }

    private static void CheckChapter(Row row, ChapterConfigData chapter, TableSet tables)
    {
        MapConfigData[] maps = [.. chapter.chapterRewards.Select(level => tables.Maps[tables.Levels[level].mapId])];
        // Looks are counted by template, so two roles that share one count once, and bosses do not
        // count.
        int looks = maps.SelectMany(map => Appearance.AllOn(row, map, tables))
            .Where(enemy => !enemy.IsBoss).DistinctBy(enemy => enemy.NpcIn(tables).strResName).Count();
        row.Require(looks >= 3, "a chapter needs at least three looks of enemy");
        foreach (MapConfigData map in maps)
        {
            Row mapRow = tables.Maps.RowOf(map.id);
            int taken = tables.Grids[map.playerEmbattleId].startPlayerNpcInfo?.Count ?? 0;
            mapRow.Require(map.strResName == $"Scene_0{chapter.id}", $"must be Scene_0{chapter.id} in chapter {chapter.id}");
            // With heroMax 6, heroWaitMax 3 and 2 heroes already placed, 7 places remain, enough
            // for two draws of 3. With 4 placed only 5 remain, which is a fault outside chapter 1.
            mapRow.Require(
                map.heroMax + map.heroWaitMax - taken >= 2 * HeroesOfAnOpeningDraw || chapter.id == 1,
                $"and the bench need room for the {HeroesOfAnOpeningDraw} heroes of the first draw, twice: a revive draws again");
        }
    }

    /// <summary>A level is only shown, so it has to follow the strength of the rows.</summary>
    private static void CheckEnemies(List<Appearance> all, TableSet tables)
    {
        // The first appearance of each role, in map order, sets the level that its other
        // appearances are held to.
        Appearance[] firsts = [.. all.DistinctBy(enemy => enemy.RoleId)];
        foreach (Appearance enemy in all)
        {
            int level = Array.Find(firsts, first => first.RoleId == enemy.RoleId)!.Level;
            enemy.Row.Require(tables.IsEnemy(enemy.RoleId), $"names role {enemy.RoleId}, which is a hero", enemy.Field);
            enemy.Row.Require(enemy.Star is >= 1 and <= 3, $"gives role {enemy.RoleId} {enemy.Star} stars", enemy.Field);
            // A pool entry appears at both its lowest and its grown level, so any growth above 0
            // leads to a fault here as well.
            enemy.Row.Require(
                enemy.Level == level,
                $"shows role {enemy.RoleId} at level {enemy.Level}, though it is no different at level {level} elsewhere",
                enemy.Field);
        }

        // Only enemies that look alike are compared: same template, same star, and both bosses or
        // both not.
        foreach (var look in firsts.GroupBy(enemy => (enemy.NpcIn(tables).strResName, enemy.IsBoss, enemy.Star)))
        {
            foreach (Appearance enemy in look)
            {
                // A role at level 5 with HP 100 and attack 20 has might 2000; if a role of the
                // same look at level 3 has 150 and 20, thus 3000, the level 5 row gets the fault.
                Appearance? stronger = look.FirstOrDefault(other => other.Level < enemy.Level && Might(other) > Might(enemy));
                enemy.Row.Require(
                    stronger is null,
                    $"shows role {enemy.RoleId} at a higher level than role {stronger?.RoleId}, which is stronger", enemy.Field);
            }
        }

        // The product is taken as long, since HP 100000 times attack 50000 already exceeds an int.
        long Might(Appearance enemy) =>
            (long)TableSet.BaseOf(enemy.NpcIn(tables), AttributeType.HP)
            * TableSet.BaseOf(enemy.NpcIn(tables), AttributeType.ATK);
    }

    private static void CheckTutorial(TableSet tables)
    {
        tables.Levels.RowOf(1).Require(tables.Levels[1].mapId == MapIds.FirstBattle, $"must be {MapIds.FirstBattle}");
        tables.Levels.RowOf(2).Require(tables.Levels[2].mapId == MapIds.DragLesson, $"must be {MapIds.DragLesson}");

        (Row row, ParamConfigData values) = (tables.Params.RowOf(0), tables.Params[0]);
        const string Free = "must be a free cell of the player's half";
        row.Require(IsFree(values.level1Player, MapIds.FirstBattle), Free);
        // Whatever the numbers in their names, level1Player and level2Player are both cells on the
        // grid of FirstBattle, so they must also differ from each other. level4Player belongs to
        // the grid of DragLesson.
        row.Require(
            IsFree(values.level2Player, MapIds.FirstBattle) && !values.level2Player.SequenceEqual(values.level1Player), Free);
        row.Require(IsFree(values.level4Player, MapIds.DragLesson), Free);
        row.Require(values.level4Player is not [1, 3], "must leave (1, 3) free for the lesson in dragging");

        bool IsFree(List<int> cell, int mapId)
        {
            BattleConfigData grid = tables.Grids[tables.Maps[mapId].playerEmbattleId];
            // A cell is free if it lies on the player's half and no starting hero has it as
            // entries 2 and 3. A grid without starting heroes gives null, which counts as free.
            return BoardRules.IsOnHalf(grid, cell, players: true)
                && grid.startPlayerNpcInfo?.Values.Any(hero => hero[2..].SequenceEqual(cell)) != true;
        }
    }
}
