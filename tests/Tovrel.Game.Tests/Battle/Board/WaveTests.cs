/*
 * Checks the enemy waves, both those written in the tables and those calculated from a map's
 * settings, and the hero cards given as hidden rewards. Tests edit the table rows of their own
 * game and then ask WaveOf for a part's wave. Calculated waves need RandomMap first, as it removes
 * the hand-made ones that would be used instead.
 */
namespace Game.Tests;

public sealed class WaveTests : BoardTest
{
    private const int Melee = 1101;
    private const int Shooter = 1201;
    private const int Shield = 1301;

    [Fact]
    public void Every_part_of_every_level_has_a_wave_that_fits_the_enemys_half()
    {
        using var game = TestGame.InBattle();
        foreach (int level in game.Tables.GetChapterDataCfg().Values.SelectMany(chapter => chapter.chapterRewards))
        {
            int mapId = game.Tables.GetChanpterRewardMapID(level);
            int parts = game.Tables.GetMapNodeNum(mapId);
            for (int part = 1; part <= parts; part++)
            {
                List<WaveRow> wave = WaveOf(game, mapId, part);
                Assert.NotEmpty(wave);
                Assert.Distinct(wave.Select(enemy => enemy.Place));
                Assert.All(wave, enemy => Assert.False(game.Map.GetCellFromPosition(enemy.Place).isPlayer));
                // The last part has a boss even when it is also due a box. With ten parts and a
                // box at each fifth, part 5 has the box and part 10 only the boss.
                MonsterType[] special =
                    part == parts ? [MonsterType.Boss] : part % game.Tables.GetProBoxNum() == 0 ? [MonsterType.Box] : [];
                Assert.Equal(special, wave.Select(enemy => enemy.Type).Where(type => type != MonsterType.Normal));
            }
        }
    }

    [Fact]
    public void Random_waves_grow_and_keep_shooters_behind()
    {
        using var game = TestGame.InBattle();
        MapConfigData map = RandomMap(game);
        (map.enemyId, map.enemyNum) = ([Shooter, Shield, Melee], [-1, 1, 5]);
        (map.enemyLevelWhite, map.enemyStar) = ([3, 5, 2], [4, 1, 7, 1]);
        var boxCell = new CellPlace(map.propBox[3], map.propBox[4]);

        // Count is the part less 1, at most 5: part 4 gives 3, part 8 gives 5. Level is 3 and
        // grows by 2 for each part past 5, so part 8 has 3 + 3 * 2 = 9. Star starts at 1 and gains
        // one past part 4 and another past part 7.
        foreach ((int part, int count, int level, int star) in new[] { (4, 3, 3, 1), (5, 4, 3, 2), (7, 5, 7, 2), (8, 5, 9, 3) })
        {
            // The waves are random, so each part is drawn repeatedly to give a rule the chance to
            // break.
            for (int round = 0; round < 20; round++)
            {
                List<WaveRow> wave = WaveOf(game, map.id, part);
                Assert.Equal(count, wave.Count);
                Assert.All(wave, enemy => Assert.Equal((level, star, false), (enemy.Level, enemy.Star, enemy.Place == boxCell)));
                Assert.All(wave.CountBy(enemy => enemy.RoleId), kind => Assert.InRange(kind.Value, 1, 2));
                // OrderBy is stable, so the wave equals its sorted self only if it is in that
                // order already. Shooters come last here and columns rise below, which together
                // put the shooters in the rearmost columns.
                Assert.Equal(wave, wave.OrderBy(enemy => enemy.RoleId == Shooter));
                Assert.Equal(wave, wave.OrderBy(enemy => enemy.Place.X));
            }
        }

        // A kind may appear at most twice, so a single kind gives 2 enemies where part 8 would
        // otherwise have 5.
        map.enemyId = [Melee];
        Assert.Equal(2, WaveOf(game, map.id, part: 8).Count);
    }

    [Fact]
    public void Opening_parts_have_one_kind_and_neither_box_nor_boss()
    {
        using var game = TestGame.InBattle();
        MapConfigData map = RandomMap(game);
        (map.first3Round, map.roundNum) = ([Shield, 2, 7, 1, 4, 3], 3);

        // The last three numbers of first3Round are the sizes of parts 1 to 3; the first is the
        // one kind they use.
        List<WaveRow>[] waves = [.. Enumerable.Range(1, 3).Select(part => WaveOf(game, map.id, part))];

        Assert.Equal([1, 4, 3], waves.Select(wave => wave.Count));
        Assert.All(waves.SelectMany(wave => wave), enemy => Assert.Equal(new WaveRow(Shield, 2, 7, enemy.Place), enemy));
    }

    [Fact]
    public void Hidden_hero_cards_fall_back_to_a_quality_that_is_unlocked()
    {
        using var game = TestGame.InLobby();
        foreach (LevelBonusConfigData bonus in game.Tables.GetLevelBonusDataConfig().Values)
        {
            (bonus.rewardType, bonus.rarity) = (RewardProxy.CardOffer, RoleQualityType.Gold);
        }

        HashSet<int> offered = [];
        // One draw could be an owned hero by luck. Fifty show that the choice varies and still
        // stays among owned heroes.
        for (int i = 0; i < 50; i++)
        {
            game.Map.GetHideWelfareId(out _, out int role, out _);
            offered.Add(role);
        }

        Assert.True(offered.Count > 1);
        Assert.All(offered, role => Assert.True(HeroProxy.Instance.IsOwned(role)));
    }

    /// <summary>The battle's map, without its hand-made waves.</summary>
    private static MapConfigData RandomMap(TestGame game)
    {
        // Without this row's waves the game has to calculate them from the map row returned here.
        game.Tables.Row<BattleConfigData>(TableNames.Embattle, game.Map.GetPlayerEmbattleId()).embattleInfo = null;
        MapConfigData map = game.Tables.Row<MapConfigData>(TableNames.Map, game.Map.GetMapCfgID());
        // Puts the end of the map beyond part 8, the highest that the growth test asks for.
        map.roundNum = 10;
        return map;
    }

    /// <summary>
    /// The calculation takes no arguments, so the part and then the map have to be set before it.
    /// </summary>
    private static List<WaveRow> WaveOf(TestGame game, int mapId, int part)
    {
        ChapterProxy.Instance.CurPartIdx = part;
        game.Map.Init(mapId);
        return game.Map.EnemyEmbattleRandomCalculate();
    }
}
