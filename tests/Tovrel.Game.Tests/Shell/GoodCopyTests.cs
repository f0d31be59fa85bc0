namespace Game.Tests;

/// <summary>
/// A save from before there were digests, beside a good copy whose digest proves it: a record that the save cannot give is
/// taken from the good copy. Only the records can tell what in the save is damaged.
/// </summary>
public sealed class GoodCopyTests
{
    private const int Gold = 445;

    private static readonly string Deep = new string('[', 10_000) + new string(']', 10_000);

    /// <summary>The record, a text in it, and what the damage made of that text ("" for the whole record).</summary>
    public static TheoryData<ModelStorage, string, string> Damages => new()
    {
        // A block of the file garbled inside the roster's text, so that the file around it still parses.
        { ModelStorage.HeroInfo, "\"_heroInfo\":{\"1\":{\"tp", "\uFFFDq\u00e9#\uFFFD\uFFFD~\uFFFDk\uFFFD" },
        { ModelStorage.HeroInfo, "\"lv\":4", "\"lv\":-2" },
        { ModelStorage.HeroInfo, "\"lv\":4", "\"lv\":NaN" },
        { ModelStorage.HeroInfo, "\"lv\":4", "\"lv\":4,\"lv\":1" },
        { ModelStorage.HeroInfo, "{\"_heroInfo\":{", "{\"_heroInfo\":{\"1\":{\"tp\":1,\"lv\":1,\"nm\":0}," },
        { ModelStorage.Currency, "445", "1e400" },
        { ModelStorage.Currency, "445", "-5" },
        { ModelStorage.Currency, "445", "445,\"gold\":1" },
        { ModelStorage.Currency, "", "{\"gold\":" + Deep + "}" },
        { ModelStorage.Level, "\"cachePartIdx\":1", "\"cachePartIdx\":2147483648" },
        { ModelStorage.teaminfo, "\"heroList\":[1", "\"heroList\":[\"one\"" },
        { ModelStorage.Task, "", "{\"lastRefreshTime\":0,\"dailyTasks\":{},\"mainTasks\":[]}" },
        { ModelStorage.Task, "\"taskState\":1", "\"taskState\":9" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_record_that_the_save_cannot_use_is_taken_from_the_good_copy(ModelStorage key, string text, string damage)
    {
        using TestGame game = QuitWithProgressInBothCopies();
        Dictionary<string, string> sound = game.SaveOnDisk;
        Dictionary<string, string> damaged = new(sound);
        string record = sound[key.ToString()];
        Assert.Contains(text, record);
        damaged[key.ToString()] = text.Length == 0 ? damage : ReplaceFirst(record, text, damage);
        game.WriteSave(Json.Write(damaged));

        game.Launch();
        game.RunUntilLobby();
        game.Run(1);

        // One line says where the record came from.
        Assert.Equal(1, game.ExpectError("is taken from player.dat.good, whose digest proves it"));
        AssertProgressKept(game);
        Assert.Equal(record, game.SaveOnDisk[key.ToString()]);

        // The good copy is not pushed out by a save that proves nothing, and the next launch finds nothing wrong.
        Assert.Equal(record, GoodCopy(game)[key.ToString()]);
        game.Relaunch();
        AssertProgressKept(game);
        Assert.Equal(sound[key.ToString()], game.SaveOnDisk[key.ToString()]);
        Assert.Empty(game.Errors);
    }

    // A block garbled across the end of one entry of the file and the name of the next makes one text of the two, so that the
    // file still reads but no longer names the second record, which its good copy still holds.
    [Theory]
    [InlineData(ModelStorage.Level)]
    [InlineData(ModelStorage.HeroInfo)]
    [InlineData(ModelStorage.Task)]
    public void A_record_whose_name_the_damage_took_is_taken_from_the_good_copy(ModelStorage key)
    {
        using TestGame game = QuitWithProgressInBothCopies();
        game.WriteSave(ReplaceFirst(Json.Write(game.SaveOnDisk), $"\",\"{key}\":\"", "\uFFFDq\u00e9#\uFFFD~k"));

        game.Launch();
        game.RunUntilLobby();
        game.Run(1);

        AssertProgressKept(game);
        Assert.Single(game.LogLines, line => line.Level == LogLevel.Warning
            && line.Message.Contains($"are read from player.dat and {key} from player.dat.good.", StringComparison.Ordinal));

        // The record that the garbled text now runs into cannot be read either, where the feature reads it.
        game.ExpectAnyErrors();
        game.Relaunch();
        AssertProgressKept(game);
        Assert.Empty(game.Errors);
    }

    // Where no copy proves the record, what of it still reads is kept: the entries that cannot be read are left out.
    [Fact]
    public void An_entry_that_neither_copy_can_read_comes_back_as_a_new_players()
    {
        using TestGame game = QuitWithProgressInBothCopies();
        Dictionary<string, string> save = game.SaveOnDisk;
        string roster = save[nameof(ModelStorage.HeroInfo)];
        save[nameof(ModelStorage.HeroInfo)] = ReplaceFirst(ReplaceFirst(roster, "\"lv\":4", "\"lv\":-1"), "\"lv\":5", "\"lv\":\"5\"");
        game.WriteSave(Json.Write(save));
        File.WriteAllBytes(game.SavePath + ".good", SaveFiles.Unsealed(Json.Write(new Dictionary<string, string>(save)
        {
            [nameof(ModelStorage.HeroInfo)] = ReplaceFirst(roster, "\"lv\":5", "\"lv\":[5]"),
        })));

        game.Launch();
        game.RunUntilLobby();

        game.ExpectError("\"HeroInfo\" dropped _heroInfo.1, _heroInfo.2, which cannot be read;");
        Assert.Equal((1, 1), (HeroProxy.Instance.GetRoleLv(1), HeroProxy.Instance.GetRoleLv(2)));
    }

    // Some records are read with the lobby rather than at the launch; each is checked before the save is first written.
    [Theory]
    [InlineData(ModelStorage.Task, """{"lastRefreshTime":0,"dailyTasks":{},"mainTasks":[]}""")]
    [InlineData(ModelStorage.Box, """{"gold":-7,"boxId":0,"isAgain":false}""")]
    public void A_record_that_starts_afresh_is_written_so_that_the_next_launch_finds_nothing_wrong(ModelStorage key, string text)
    {
        using var game = TestGame.InLobby(new() { Save = { [key] = text, [ModelStorage.Currency] = new CurrencyData { gold = 9 } } });
        game.Run(1);
        game.ExpectError($"\"{key}\" cannot be read and was set aside as player.{key}.damaged-");
        game.Relaunch();

        Assert.Empty(game.Errors);
        Assert.Equal(9, game.Gold);
        Assert.Single(Directory.GetFiles(game.DataFolder, $"player.{key}.damaged*"));
        Assert.NotEqual(text, game.SaveOnDisk.GetValueOrDefault(key.ToString()));
    }

    private static void AssertProgressKept(TestGame game)
    {
        Assert.Equal(Gold, game.Gold);
        Assert.Equal((4, 5), (HeroProxy.Instance.GetRoleLv(1), HeroProxy.Instance.GetRoleLv(2)));
        Assert.Equal((1, 2, 1), (ChapterProxy.Instance.CacheChapterId, ChapterProxy.Instance.CacheChapterIdx, ChapterProxy.Instance.CachePartIdx));
        Assert.Equal([1, 2, 3], TeamProxy.Instance.GetNowEquipmentHeros().Take(3));
        Assert.Equal(3f, TaskProxy.Instance.dailyTask.Single(task => task.cType == (int)DailyTaskEnum.KillEnemy).value);
    }

    /// <summary>
    /// A player with crystals, levelled heroes and a task under way, who quit with the same records in both copies: the
    /// save as a release before digests wrote it, and the good copy as the game wrote it.
    /// </summary>
    private static TestGame QuitWithProgressInBothCopies()
    {
        TestGame game = TestGame.InLobby(TestSetup.At(1, 2, Gold));
        HeroProxy heroes = HeroProxy.Instance;
        (heroes.GetHeroInfo(1)!.lv, heroes.GetHeroInfo(2)!.lv) = (4, 5);
        heroes.OnSaveData();
        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 3f));
        game.SaveNow();
        CharacterProxy.Instance.SavePlayerData();
        game.Quit();
        Assert.Equal(game.SaveOnDisk, GoodCopy(game));
        File.Copy(game.SavePath, game.SavePath + ".good", overwrite: true);
        game.WriteSave(Json.Write(game.SaveOnDisk));
        return game;
    }

    private static Dictionary<string, string> GoodCopy(TestGame game) =>
        SaveFiles.Records(File.ReadAllBytes(game.SavePath + ".good"));

    private static string ReplaceFirst(string text, string find, string replacement)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{find}\" is not in {text}");
        return string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + find.Length));
    }
}
