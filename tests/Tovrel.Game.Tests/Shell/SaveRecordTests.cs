/*
 * Checks what becomes of a player's save when one record in it is unreadable, partly unreadable,
 * at odds with the game's tables, or sound. A theory row gives a storage key and the raw JSON
 * stored under it. Four of the tests start from PlayedWith, which opens the lobby on such a save,
 * plays a second and proves that the gold beside the record survived; they then look at the log,
 * the rewritten save or the damaged copies in the data folder. The remaining test opens the lobby
 * itself, has the proxies write their data and compares the text exactly.
 */
namespace Game.Tests;

public sealed class SaveRecordTests
{
    /// <summary>
    /// The matrix crosses its two lists, so eleven keys and one text give eleven cases. A further
    /// text in the second list would be tried on all eleven keys.
    /// </summary>
    public static MatrixTheoryData<ModelStorage, string> BrokenRecords => new(
        [
            ModelStorage.Level, ModelStorage.teaminfo, ModelStorage.PictorialBook, ModelStorage.HeroInfo, ModelStorage.Task,
            ModelStorage.LoginReward, ModelStorage.Welfare, ModelStorage.SignIn, ModelStorage.LookAdvUpLevel, ModelStorage.Shop,
            ModelStorage.guide,
        ],
        ["{broken"]);

    /// <summary>
    /// The rows fail as whole records for different reasons: torn JSON, a missing field, a wrong
    /// type, a null entry, a time far ahead, a negative count or a name given twice. In the guide
    /// row "guideIdx" is both 1 and 4, and the record is refused rather than one of the two values
    /// being picked.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRecords))]
    [InlineData(ModelStorage.Level, "{}")]
    [InlineData(ModelStorage.HeroInfo, "{}")]
    [InlineData(ModelStorage.LookAdvUpLevel, "{}")]
    [InlineData(ModelStorage.teaminfo, "{}")]
    [InlineData(ModelStorage.PictorialBook, "{}")]
    [InlineData(ModelStorage.Level, """{"cacheChapterId":0}""")]
    [InlineData(ModelStorage.HeroInfo, """{"_heroInfo":{"1":null}}""")]
    [InlineData(ModelStorage.HeroInfo, """{"_heroInfo":{"777":{"tp":1,"lv":1,"nm":0}}}""")]
    [InlineData(ModelStorage.teaminfo, """{"0":{"teamId":2}}""")]
    [InlineData(ModelStorage.PictorialBook, """{"_unlockMap":{}}""")]
    [InlineData(ModelStorage.Shop, """{"_advRefreshTime":2000000000}""")]
    [InlineData(ModelStorage.Welfare, "[1]")]
    [InlineData(ModelStorage.SignIn, """{"_randomInfo":null}""")]
    [InlineData(ModelStorage.LoginReward, "null")]
    [InlineData(ModelStorage.Task, """{"dailyTasks":[null]}""")]
    [InlineData(ModelStorage.SignIn, """{"_signInTimes":"2","_randomInfo":{"0":1}}""")]
    [InlineData(ModelStorage.HeroInfo, """{"_heroInfo":[]}""")]
    [InlineData(ModelStorage.LookAdvUpLevel, """{"_lookAdvRecord":{"3":2,"3":5,"4":"x"}}""")]
    [InlineData(ModelStorage.LookAdvUpLevel, """{"_lookAdvRecord":{"3":2,"3":5}}""")]
    [InlineData(ModelStorage.Welfare, """{"_roleNum":1,"_tickCount":-1}""")]
    [InlineData(ModelStorage.guide, """{"guideId":2,"guideIdx":1,"guideIdx":4}""")]
    public void One_unreadable_record_is_kept_aside_and_takes_no_other_with_it(ModelStorage key, string text)
    {
        using TestGame game = PlayedWith(key, text);

        // The key stands in quotes in the message, so the error must be about this record and not
        // about another that merely mentions it.
        game.ExpectError($"\"{key}\" cannot be read");
        // The star after "damaged" leaves room for a suffix in the file name, while Single insists
        // that the record was set aside exactly once.
        string aside = Assert.Single(Directory.GetFiles(game.DataFolder, $"player.{key}.damaged*"));
        // The copy must hold the text as it was before loading, because the record in the save
        // itself is given up and this file is all that is left of it.
        Assert.Equal(text, SaveFiles.Text(File.ReadAllBytes(aside)));
    }

    /// <summary>
    /// An empty object is an error for Level or HeroInfo in the test above, but for these keys the
    /// missing fields have usable defaults. MusicVolume goes further: even torn text leaves no
    /// damaged file.
    /// </summary>
    [Theory]
    [InlineData(ModelStorage.Shop, "{}")]
    [InlineData(ModelStorage.Welfare, "{}")]
    [InlineData(ModelStorage.SignIn, "{}")]
    [InlineData(ModelStorage.LoginReward, "{}")]
    [InlineData(ModelStorage.Task, "{}")]
    [InlineData(ModelStorage.guide, "{}")]
    [InlineData(ModelStorage.MusicVolume, "{}")]
    [InlineData(ModelStorage.MusicVolume, "{broken")]
    public void A_record_that_has_sound_defaults_falls_back_on_them_without_an_error(ModelStorage key, string text)
    {
        using TestGame game = PlayedWith(key, text);

        // The pattern names no key, so a copy of another record would fail the test as well.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
    }

    // A hero whose entry is lost comes back as a new player has it.
    [Theory]
    [InlineData(ModelStorage.HeroInfo, """
        {"_heroInfo":{"1":{"tp":1,"lv":5,"nm":7},"2":{"tp":1,"lv":"3","nm":0},"3":{"tp":1,"lv":2,"nm":1}}}
        """, "_heroInfo.2",
        "\"1\":{\"tp\":1,\"lv\":5,\"nm\":7},\"3\":{\"tp\":1,\"lv\":2,\"nm\":1}", "\"2\":{\"tp\":1,\"lv\":1,\"nm\":0}")]
    [InlineData(ModelStorage.Task, """
        {"lastRefreshTime":0,"dailyTasks":[{"id":1,"value":"x","maxValue":1,"taskState":1,"taskType":2,"cType":1,"isNew":false}],
        "mainTasks":[{"id":1,"value":0,"maxValue":1.5,"taskState":1,"taskType":1,"cType":10,"isNew":false},true]}
        """, "dailyTasks[0], mainTasks[1]", "\"mainTasks\":[{\"id\":1,\"value\":0,\"maxValue\":1.5,\"taskState\":1,", "\"isNew\":false}")]
    [InlineData(ModelStorage.teaminfo, """
        {"0":{"teamId":1,"teamState":false,"heroList":null},"1":{"teamId":1,"teamState":true,"heroList":[4,"two",2]},"x":{}}
        """, "1.heroList[1], x", "\"1\":{\"teamId\":1,\"teamState\":true,\"heroList\":[4,2]}", "\"0\":{\"teamId\":1,")]
    [InlineData(ModelStorage.PictorialBook, """
        {"_unlockMap":{"2":1,"3":1},"_unlockStarMap":{"2":{"1":2,"3":1},"3":{"1":"two","2":1}},"_unlockProMap":{},
        "_progRewMap":{"1":true,"2":0}}
        """, "_unlockStarMap.3.1, _progRewMap.2", "\"2\":{\"1\":2,\"3\":1},\"3\":{\"2\":1}", "\"_progRewMap\":{\"1\":true")]
    [InlineData(ModelStorage.Shop, """
        {"_dicCardInfo":{"101":1,"102":2,"103":"x","104":4},"_dicCardRecive":{"101":true,"102":"yes","103":false,"104":false},
        "_lastRefreshTime":1741536000,"_freeGoldTimes":1,"_freeGoldRefreshTime":2,"_advRefreshTime":1741573800,
        "_advRefreshTimeCD":4,"_discountIndex":103}
        """, "_dicCardInfo.103, _dicCardRecive.102", "{\"_dicCardInfo\":{\"101\":1,\"102\":2,\"104\":4,\"103\":",
        "\"_dicCardRecive\":{\"101\":true,\"103\":false,\"104\":false,\"102\":false},\"_lastRefreshTime\":1741536000,\"_freeGoldTimes\":1,")]
    [InlineData(ModelStorage.LookAdvUpLevel, """
        {"_lookAdvRecord":{"3":2,"4":"x","5":1}}
        """, "_lookAdvRecord.4", """{"_lookAdvRecord":{"3":2,"5":1}}""", "")]
    [InlineData(ModelStorage.Box, """
        {"gold":0,"boxId":31,"isAgain":false,"laterBoxes":[{"boxId":31,"isAgain":true},{"boxId":"x"}]}
        """, "laterBoxes[1]", "\"laterBoxes\":[{\"boxId\":31,\"isAgain\":true}]", "")]

    // Values that no play makes are refused where they stand.
    [InlineData(ModelStorage.HeroInfo, """
        {"_heroInfo":{"1":{"tp":1,"lv":5,"nm":7},"2":{"tp":1,"lv":-2,"nm":0},"3":{"tp":1,"lv":2,"nm":1,"nm":9}}}
        """, "_heroInfo.2, _heroInfo.3", "\"1\":{\"tp\":1,\"lv\":5,\"nm\":7}", "\"2\":{\"tp\":1,\"lv\":1,\"nm\":0}")]
    [InlineData(ModelStorage.LookAdvUpLevel, """
        {"_lookAdvRecord":{"3":2,"4":-1,"5":1}}
        """, "_lookAdvRecord.4", """{"_lookAdvRecord":{"3":2,"5":1}}""", "")]
    [InlineData(ModelStorage.Task, """
        {"lastRefreshTime":0,"dailyTasks":[{"id":1,"value":1e39,"maxValue":1,"taskState":1,"taskType":2,"cType":1,"isNew":false},
        {"id":2,"value":0,"maxValue":1,"taskState":9,"taskType":2,"cType":1,"isNew":false}],"mainTasks":[]}
        """, "dailyTasks[0], dailyTasks[1]", "\"mainTasks\":[]", "")]
    public void An_entry_that_cannot_be_read_is_dropped_alone_and_named(
        ModelStorage key, string text, string dropped, string kept, string alsoKept)
    {
        // The raw strings are broken over several lines only to be readable. Taking the breaks out
        // gives the one-line text that is stored and later compared, whichever line endings the
        // source was checked out with.
        text = text.ReplaceLineEndings("");
        using TestGame game = PlayedWith(key, text, withDigest: false);

        // Entries are named by their path: ".2" for a key, "[1]" for a place in a list, joined by
        // commas. Places are counted in the list as it was stored, so dropping dailyTasks[0] in
        // the last Task row does not turn dailyTasks[1] into dailyTasks[0].
        game.ExpectError($"\"{key}\" dropped {dropped}, which cannot be read");
        // The record has already been written back by now, because PlayedWith let the game run for
        // a second.
        string saved = game.SaveOnDisk[key.ToString()];
        // The fragment shows that the neighbours closed up around the gap. In the first row hero 2
        // has the level "3" as a string; heroes 1 and 3 now stand side by side with their levels 5
        // and 2.
        Assert.Contains(kept, saved);
        // The second fragment can show what took the place of the lost entry: hero 2 is back with
        // level 1 and count 0, and Shop card 102 is back as not received.
        Assert.Contains(alsoKept, saved);
        string aside = Assert.Single(Directory.GetFiles(game.DataFolder, $"player.{key}.damaged*"));
        // The whole record is kept aside, not just the entry that was dropped.
        Assert.Equal(text, SaveFiles.Text(File.ReadAllBytes(aside)));
    }

    /// <summary>
    /// These records are well formed, but an id in them is not in the tables. What replaces it
    /// depends on the record: hero 777 simply goes, chapter 9 becomes chapter 7 with both indices
    /// at 1, and for box 777 the first of the later boxes moves up, so that boxId is 31 and isAgain
    /// is true.
    /// </summary>
    [Theory]
    [InlineData(ModelStorage.Shop, """
        {"_dicCardInfo":{"101":777,"102":2,"103":3,"104":4},"_dicCardRecive":{"101":true,"102":false,"103":false,"104":false},
        "_advRefreshTime":2100000000}
        """, 777, "\"102\":2,\"103\":3,\"104\":4},\"_dicCardRecive\":{\"101\":true,")]
    [InlineData(ModelStorage.SignIn, """
        {"_signInTimes":2,"_randomInfo":{"1":3,"6":777},"_lastSignInTime":700000000000000000}
        """, 777, "{\"_signInTimes\":2,\"_randomInfo\":{\"1\":3,")]
    [InlineData(ModelStorage.Welfare, """
        {"_roleNum":1,"_roleId":777,"_createTime":1741572600,"_tickCount":2,"_tickMaxCount":3,"_newWelfare":2,
        "_isFirstShowWindow":false}
        """, 777, "\"_createTime\":1741572600,\"_tickCount\":2,")]
    [InlineData(ModelStorage.LookAdvUpLevel, """{"_lookAdvRecord":{"777":1,"3":2}}""", 777, """{"_lookAdvRecord":{"3":2}}""")]
    [InlineData(ModelStorage.Level, """
        {"cacheChapterId":9,"cacheChapterIdx":4,"cachePartIdx":2}
        """, 9, """{"cacheChapterId":7,"cacheChapterIdx":1,"cachePartIdx":1}""")]
    [InlineData(ModelStorage.Box, """
        {"gold":0,"boxId":777,"isAgain":false,"laterBoxes":[{"boxId":31,"isAgain":true}]}
        """, 777, """{"gold":0,"boxId":31,"isAgain":true}""")]
    public void What_the_tables_no_longer_have_is_dropped_alone_and_named(ModelStorage key, string text, int id, string kept)
    {
        text = text.ReplaceLineEndings("");
        using TestGame game = PlayedWith(key, text);

        // This is a warning where an unreadable entry is an error. The comma after the id ends the
        // number, so that a longer id starting with the same digits would not match.
        Assert.Single(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{key}\" dropped {id},"));
        string saved = game.SaveOnDisk[key.ToString()];
        Assert.Contains(kept, saved);
        // The id may have stood as a value or as a key, and the two checks cover one form each:
        // ":777," for a value followed by another field, and "777" in quotes for a key.
        Assert.DoesNotContain($":{id},", saved);
        Assert.DoesNotContain($"\"{id}\"", saved);
        // A copy is set aside here too, although the log has only a warning.
        string aside = Assert.Single(Directory.GetFiles(game.DataFolder, $"player.{key}.damaged*"));
        Assert.Equal(text, SaveFiles.Text(File.ReadAllBytes(aside)));
    }

    // The server's copy of a save relies on these names, their order and their types. The times are those of the hour at
    // which the hand clock starts, so that nothing falls due while the test runs and nothing lies ahead of the clock.
    [Theory]
    [InlineData(ModelStorage.Currency, """{"gold":5,"diamond":2}""")]
    [InlineData(ModelStorage.Level, """{"cacheChapterId":2,"cacheChapterIdx":3,"cachePartIdx":4}""")]
    [InlineData(ModelStorage.HeroInfo, """{"_heroInfo":{"3":{"tp":1,"lv":4,"nm":7},"1":{"tp":0,"lv":1,"nm":0}}}""")]
    [InlineData(ModelStorage.LookAdvUpLevel, """{"_lookAdvRecord":{"3":2}}""")]
    [InlineData(ModelStorage.teaminfo, """
        {"0":{"teamId":1,"teamState":false,"heroList":null},"1":{"teamId":1,"teamState":true,"heroList":[4,2]}}
        """)]
    [InlineData(ModelStorage.PictorialBook, """
        {"_unlockMap":{"2":1},"_unlockStarMap":{"2":{"1":2,"3":1}},"_unlockProMap":{"5":6},"_progRewMap":{"1":true,"2":false}}
        """)]
    [InlineData(ModelStorage.Shop, """
        {"_dicCardInfo":{"101":1,"102":2,"103":3,"104":4},"_dicCardRecive":{"101":true,"102":false,"103":false,"104":false},
        "_lastRefreshTime":1741536000,"_freeGoldTimes":1,"_freeGoldRefreshTime":2,"_advRefreshTime":1741573800,
        "_advRefreshTimeCD":4,"_discountIndex":103}
        """)]
    [InlineData(ModelStorage.Welfare, """
        {"_roleNum":1,"_roleId":2,"_createTime":1741572600,"_tickCount":1,"_isRecieve":false,"_lastSignTime":638771976000000000,
        "_tickMaxCount":3,"_isReceiveMax":false,"_newWelfare":2,"_isFirstShowWindow":false}
        """)]
    [InlineData(ModelStorage.SignIn, """
        {"_signInTimes":2,"_randomInfo":{"0":1,"1":2,"2":3,"3":4,"4":5,"5":6,"6":7},"_lastSignInTime":638771976000000000}
        """)]
    [InlineData(ModelStorage.LoginReward, """{"gainTicks":3,"lastGainTicks":638771976000000000}""")]
    [InlineData(ModelStorage.Task, """
        {"lastRefreshTime":638771976000000000,"dailyTasks":[],
        "mainTasks":[{"id":1,"value":0,"maxValue":1.5,"taskState":1,"taskType":1,"cType":10,"isNew":true}]}
        """)]
    [InlineData(ModelStorage.guide, """{"guideId":99,"guideIdx":1,"guideMove":true}""")]
    public void A_record_is_loaded_and_written_back_letter_for_letter(ModelStorage key, string text)
    {
        text = text.ReplaceLineEndings("");
        // The guide is opened only for its own row, as in PlayedWith, so that it does not run in
        // the other cases.
        using var game = TestGame.InLobby(new() { OpenGuide = key == ModelStorage.guide, Save = { [key] = text } });
        CharacterProxy.Instance.SetAllCache([]);

        // All the proxies write in every case, so a row needs no link from its key to the proxy
        // that owns it. HeroProxy is called twice because it keeps two records, the heroes and the
        // levels gained by videos.
        CurrencyProxy.Instance.OnSaveData();
        ChapterProxy.Instance.OnSaveData();
        HeroProxy.Instance.OnSaveData();
        HeroProxy.Instance.OnSaveLookAdvData();
        TeamProxy.Instance.SetData();
        PictorialBookProxy.Instance.OnSaveData();
        ShopProxy.Instance.OnSaveData();
        WelfareProxy.Instance.OnSaveData();
        SignInProxy.Instance.OnSaveData();
        LoginRewardProxy.Instance.SaveData();
        TaskProxy.Instance.OnSaveData();
        GuideProxy.Instance.SetData();

        // Comparing the strings rather than parsed values catches a renamed, moved or retyped
        // field. It also holds dictionaries to their order: hero 3 is stored before hero 1 and
        // must stay there.
        Assert.Equal(text, game.SaveOnDisk[key.ToString()]);
    }

    /// <summary>
    /// A second into a game whose save holds that record, with the gold beside it found unharmed: in a save as the game
    /// writes it, where the record's digest proves that it is what was written, or in one from before digests.
    /// </summary>
    private static TestGame PlayedWith(ModelStorage key, string text, bool withDigest = true)
    {
        // The key must not be Currency, because the same initializer also sets that entry to the
        // gold that is checked below. The caller owns the returned game and disposes of it.
        var game = TestGame.InLobby(new()
        {
            OpenGuide = key == ModelStorage.guide,
            SaveWithoutDigest = !withDigest,
            Save = { [key] = text, [ModelStorage.Currency] = new CurrencyData { gold = 9 } },
        });
        game.Run(1);
        // This is the half of the promise that the callers do not repeat: whatever happens to the
        // tested record, the one beside it still holds its 9 gold.
        Assert.Equal(9, game.Saved<CurrencyData>(ModelStorage.Currency).gold);
        return game;
    }
}
