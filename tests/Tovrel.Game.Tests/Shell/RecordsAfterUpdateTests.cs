/*
 * Takes a save with progress into a game whose downloaded content lacks one hero and one main task
 * that the save names. The fixture WithoutAHeroAndATask publishes that content once for the class;
 * InUpdatedLobby then serves it from a test network, and Progress builds the save from the
 * unchanged tables. The test follows the lost ids through the roster, team, book and tasks, then
 * relaunches to see that the cleaned save needs no second cleaning. The ids in Progress, in the
 * fixture and in the expectations depend on one another and have to be changed together.
 */
using System.Text.Json.Nodes;
using Tovrel.TestServers;

namespace Game.Tests;

/// <summary>A player with progress meets content that no longer has everything that the save names.</summary>
public sealed class RecordsAfterUpdateTests(RecordsAfterUpdateTests.WithoutAHeroAndATask update)
    : OnlineTest, IClassFixture<RecordsAfterUpdateTests.WithoutAHeroAndATask>
{
    private const int GoneHero = WithoutAHeroAndATask.GoneHero;

    /// <summary>
    /// Main tasks that the save leaves out. A claimed task has no row of its own in the save, so
    /// the game has to tell from its absence that it is not to be offered again.
    /// </summary>
    private static readonly int[] ClaimedMainTasks = [1, 2, 3];

    [Fact]
    public void A_save_keeps_all_that_the_tables_still_know_and_names_what_it_lost()
    {
        // The same objects are kept for the comparison further down, where the records set aside
        // must match them.
        Dictionary<ModelStorage, object> save = Progress();
        using TestGame game = InUpdatedLobby(save);

        // The roster, and the team with the lost member's place taken by the first owned hero outside it.
        HeroProxy heroes = HeroProxy.Instance;
        Assert.Null(heroes.GetHeroInfo(GoneHero));
        Assert.Equal([1, 2, 3, 9], heroes.HaveHero);
        Assert.Equal((4, 7), (heroes.GetRoleLv(1), heroes.GetHeroInfo(1)!.nm));
        Assert.Equal((6, 11), (heroes.GetRoleLv(9), heroes.GetHeroInfo(9)!.nm));
        // The save holds the team 1, 36, 3. With 36 gone, the owned heroes are 1, 2, 3 and 9, and
        // 2 is the first of them not yet in the team, so it takes the middle place.
        Assert.Equal([1, 2, 3], TeamProxy.Instance.GetNowEquipmentHeros());

        // The claimed main tasks stay claimed, and the daily ones keep their progress.
        TaskProxy tasks = TaskProxy.Instance;
        // Enumerable.Range takes a start and a count, so this is 4 to 19 without 5: tasks 1 to 3
        // were claimed and 5 has left the table.
        Assert.Equal(Enumerable.Range(4, 16).Except([WithoutAHeroAndATask.GoneTask]), tasks.mainTask.Select(task => task.id));
        Assert.Equal(
            [(111, 8f, TaskItemStateEnum.Finished), (121, 12f, TaskItemStateEnum.UnComplete)],
            tasks.dailyTask.Select(task => (task.id, task.value, task.taskState)));

        // The book keeps its other heroes, its claimed stars and its claimed progress reward.
        PictorialBookData book = game.Saved<PictorialBookData>(ModelStorage.PictorialBook);
        Assert.Equal([1, 2, 3, 9], PictorialBookProxy.Instance.GetUnlockArr());
        Assert.Equal(2, book._unlockStarMap[1][2]);
        Assert.Equal(1, book._unlockStarMap[3][1]);
        Assert.True(book._progRewMap[1]);

        (ModelStorage Key, int Id)[] lost =
        [
            (ModelStorage.HeroInfo, GoneHero), (ModelStorage.teaminfo, GoneHero), (ModelStorage.PictorialBook, GoneHero),
            (ModelStorage.Task, WithoutAHeroAndATask.GoneTask),
        ];
        foreach ((ModelStorage key, int id) in lost)
        {
            // One warning is expected for each record and lost id, in this exact wording, and one
            // file beside the save that holds the record as it was before anything was dropped
            // from it.
            Assert.Single(
                game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{key}\" dropped {id},"));
            string aside = Assert.Single(Directory.GetFiles(game.DataFolder, $"player.{key}.damaged*"));
            Assert.Equal(Json.Write(save[key]), SaveFiles.Text(File.ReadAllBytes(aside)));
        }

        // What is left is saved, so the next launch has nothing more to drop.
        int warnings = game.LogLines.Count(line => line.Message.Contains(" dropped ", StringComparison.Ordinal));
        // The log lines of both launches are counted together, so an unchanged count means that
        // the second launch dropped nothing.
        game.Relaunch();
        Assert.Equal(warnings, game.LogLines.Count(line => line.Message.Contains(" dropped ", StringComparison.Ordinal)));
        Assert.Equal(6, HeroProxy.Instance.GetRoleLv(9));
    }

    private static Dictionary<ModelStorage, object> Progress()
    {
        // All 36 heroes get a row, as unowned ones have rows too. The five that are set below
        // carry tp = 1, and of these the four that survive are what HaveHero is expected to list.
        Dictionary<int, HeroInfo> roster = Enumerable.Range(1, 36).ToDictionary(id => id, _ => new HeroInfo());
        roster[1] = new HeroInfo { tp = 1, lv = 4, nm = 7 };
        roster[2] = new HeroInfo { tp = 1, lv = 3, nm = 2 };
        roster[3] = new HeroInfo { tp = 1, lv = 2, nm = 5 };
        roster[GoneHero] = new HeroInfo { tp = 1, lv = 5, nm = 9 };
        roster[9] = new HeroInfo { tp = 1, lv = 6, nm = 11 };
        // The cType is the middle digit of a three-digit id: 111 / 10 is 11, whose last digit is
        // 1, and 121 gives 2.
        SaveTaskBaseData Task(int id, float value, TaskItemStateEnum state) => new()
        {
            id = id,
            value = value,
            maxValue = 20,
            taskState = state,
            taskType = TaskStateEnum.DailyTaskType,
            cType = id / 10 % 10,
        };
        // GoneHero stands in the roster, the team and both maps of the book, and GoneTask among
        // the main tasks, so four records have something to lose. The refresh time is the present
        // of a new HandClock, as the daily tasks are expected back with their progress and not
        // renewed.
        return new()
        {
            [ModelStorage.Level] = new LevelData { cacheChapterId = 2, cacheChapterIdx = 3, cachePartIdx = 1 },
            [ModelStorage.HeroInfo] = new HeroData { _heroInfo = roster },
            [ModelStorage.teaminfo] = new Dictionary<int, TeamSaveData>
            {
                [0] = new() { teamId = 1 },
                [1] = new() { teamId = 1, teamState = true, heroList = [1, GoneHero, 3] },
            },
            [ModelStorage.PictorialBook] = new PictorialBookData
            {
                _unlockMap = new() { [1] = 1, [2] = 1, [3] = 1, [GoneHero] = 1, [9] = 1 },
                _unlockStarMap = new()
                {
                    [1] = new() { [1] = 2, [2] = 2 },
                    [2] = new() { [1] = 2 },
                    [3] = new() { [1] = 1 },
                    [GoneHero] = new() { [1] = 2, [2] = 1 },
                    [9] = new() { [1] = 2 },
                },
                _progRewMap = new() { [1] = true, [2] = false, [3] = false },
            },
            [ModelStorage.Task] = new TaskProxy.TaskSaveData
            {
                lastRefreshTime = new HandClock().LocalNow.Ticks,
                dailyTasks = [Task(111, 8, TaskItemStateEnum.Finished), Task(121, 12, TaskItemStateEnum.UnComplete)],
                mainTasks = [.. MainTasks().Where(task => !ClaimedMainTasks.Contains(task.id))],
            },
        };
    }

    /// <summary>
    /// Reads the build's own table and not the fixture's changed copy. From the copy, GoneTask
    /// would be missing here as well and the save would have no task to lose.
    /// </summary>
    private static IEnumerable<SaveTaskBaseData> MainTasks() => Json
        .Read<Dictionary<int, TaskConfigData>>(File.ReadAllText(Path.Combine(Built.ContentSource, "tables", "TaskCfg.json")))
        .Values.Where(row => row.totalTaskType == TaskStateEnum.MainTaskType)
        .Select(SaveTaskBaseData.From);

    private TestGame InUpdatedLobby(Dictionary<ModelStorage, object> save)
    {
        // The configuration names the published list by its key and MD5. Both hosts are given
        // their answers before the game boots, because the launch asks them on its way to the
        // lobby.
        CenterJsonData document = new() { cdn_url = "http://cdn.test/", plist_key = update.ListKey, plist_md5 = update.ListMd5 };
        Network.Https("config.test", Answer.Text(Json.Write(document)));
        Network.Http("cdn.test", Answer.Files(update.Folder));
        TestGame game = Boot(new AppSettings { ConfigHostA = "config.test" }, save);
        game.RunUntilLobby();
        return game;
    }

    /// <summary>The content with one hero and one main task taken out, both of which the save holds.</summary>
    public sealed class WithoutAHeroAndATask() : PublishedUpdate(RemoveHeroAndTask)
    {
        /// <summary>A golden hero: no level unlocks it and no other row names it, so its own rows are all that go.</summary>
        public const int GoneHero = 36;

        public const int GoneTask = 5;

        private static void RemoveHeroAndTask(string source)
        {
            // The rows form a chain, so the order matters: the hero's row names its three npcs,
            // the first npc's row names the skill, and the hero and the skill name their texts.
            // Each removal answers the row that the next one reads its ids from.
            JsonNode hero = RemoveRows(source, TableNames.Role, GoneHero);
            JsonNode npc = RemoveRows(
                source,
                TableNames.Npc,
                IdIn(hero, nameof(RoleConfigData.npcId1)),
                IdIn(hero, nameof(RoleConfigData.npcId2)),
                IdIn(hero, nameof(RoleConfigData.npcId3)));
            JsonNode skill = RemoveRows(source, TableNames.Skill, IdIn(npc, nameof(NpcConfigData.skillId2)));
            RemoveRows(
                source,
                TableNames.String,
                IdIn(hero, nameof(RoleConfigData.RoleName)),
                IdIn(skill, nameof(SkillConfigData.skillname)),
                IdIn(skill, nameof(SkillConfigData.skilldesc)));
            RemoveRows(source, TableNames.Task, GoneTask);

            // Its units, whose names are its drawing's.
            string units = Path.Combine(source, "units", "Heroes.xml");
            string[] lines = File.ReadAllLines(units);
            // The closing quote belongs to the pattern, so a unit whose name merely begins like
            // this one stays. The dollar sign before "star" is part of the name and not an
            // interpolation.
            string unit = $"name=\"{hero[nameof(RoleConfigData.strIcon)]}$star\"";
            File.WriteAllLines(units, lines.Where(line => !line.Contains(unit, StringComparison.Ordinal)));
            // Exactly one line must have gone. If the units were written differently, this would
            // fail here instead of publishing content that still has the drawing.
            Assert.Equal(lines.Length - 1, File.ReadAllLines(units).Length);
        }

        /// <summary>Takes rows out of a table and leaves the others as they were written. It answers the first row.</summary>
        private static JsonNode RemoveRows(string source, string table, params int[] ids)
        {
            string path = Path.Combine(source, "tables", $"{table}.json");
            JsonObject rows = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // Taken before the removal, after which the table can no longer be asked for it. At
            // least one id has to be passed.
            JsonNode first = rows[$"{ids[0]}"]!;
            // Remove answers false for an id that is not there, so a missing row, or the same id
            // given twice, fails the fixture.
            Assert.All(ids, id => Assert.True(rows.Remove($"{id}")));
            File.WriteAllText(path, rows.ToJsonString());
            return first;
        }

        private static int IdIn(JsonNode row, string field) => row[field]!.GetValue<int>();
    }
}
