/*
 * Tests how the game talks to its back end, with a loopback server in place of the real one. The
 * server's answer is set before a launch, because the saved copy is fetched on the way to the
 * lobby and weighed against the local save. The server also records its requests, which the tests
 * read back to check uploads and event logs. SaveAt and ServerCopy build the two competing saves.
 */
using Microsoft.AspNetCore.WebUtilities;
using Tovrel.TestServers;

namespace Game.Tests;

public sealed class BackEndTests : OnlineTest
{
    /// <summary>
    /// The two amounts differ, so the gold in the running game tells which of the saves was loaded.
    /// </summary>
    private const int LocalGold = 11;
    private const int ServerGold = 22;

    private readonly LoopbackServer backEnd;

    /// <summary>
    /// An empty array means that the server holds no records, so unless a test sets another answer
    /// the local save stands.
    /// </summary>
    public BackEndTests() => backEnd = Network.Http("game.test", Answer.Text("[]"));

    private static string OpenId => $"\"openid\":\"{CharacterProxy.openId}\"";

    /// <summary>
    /// Decodes the recorded forms afresh at each read, in the order of arrival, so a later read
    /// includes newer calls.
    /// </summary>
    private List<(string Method, string Data)> Calls =>
    [
        .. backEnd.Requests.Select(request => QueryHelpers.ParseQuery(request.Body))
            .Select(form => (form["msg"].ToString(), form["data"].ToString())),
    ];

    [Fact]
    public void A_call_is_a_form_of_two_fields()
    {
        using TestGame game = InLobby();

        Assert.Matches("^App_[0-9a-f]{32}$", CharacterProxy.openId);
        Assert.Equal(
            new SeenRequest(
                "POST", "/PHP/tessalyB.php", "application/x-www-form-urlencoded",
                $"msg=getsavecache&data=%7b%22openid%22%3a%22{CharacterProxy.openId}%22%7d"),
            backEnd.Requests[0]);
    }

    [Fact]
    public void In_local_test_mode_a_call_is_its_text_posted_to_the_methods_path()
    {
        LoopbackServer local = Network.Http("127.0.0.1", Answer.Text("[]"));
        using TestGame game = Boot(new AppSettings { BackEndHost = "game.test", IsLocalWeb = true });
        game.RunUntilLobby();

        SeenRequest call = local.Requests[0];
        Assert.Equal(("POST", "/getsavecache", $"{{{OpenId}}}"), (call.Method, call.Target, Uri.UnescapeDataString(call.Body)));
        // The configured host is still set, but in this mode nothing may be sent to it.
        Assert.Equal(["127.0.0.1:8887"], Network.Dialled.Distinct());
    }

    /// <summary>
    /// Chapter counts before level and level before part: 231 beats 229 although part 1 is below
    /// part 9. A tie keeps the local save, and a save without progress loses to one that has some.
    /// </summary>
    [Theory]
    [InlineData(231, 229, LocalGold)]
    [InlineData(229, 231, ServerGold)]
    [InlineData(231, 231, LocalGold)]
    [InlineData(null, 111, ServerGold)]
    [InlineData(111, null, LocalGold)]
    public void The_servers_copy_wins_only_when_it_has_come_further(int? local, int? server, int gold)
    {
        backEnd.Answer = Answer.Text(ServerCopy(SaveAt(server, ServerGold)));
        using TestGame game = InLobby(SaveAt(local, LocalGold));
        Assert.Equal(gold, game.Gold);

        CurrencyProxy.Instance.AddGold(1);
        // The server has nothing to offer on the second launch, so the gold must come from disk.
        // This shows that the winning copy was stored locally, and later changes with it.
        backEnd.Answer = Answer.Text("[]");
        game.Relaunch();
        Assert.Equal(gold + 1, game.Gold);
    }

    /// <summary>
    /// Some replies fail as a whole and some only in part. Those with chapter 5 claim to be ahead
    /// of the local 111, yet without a complete Currency record they must not cost the player any
    /// gold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"modelname":"Level"}""")]
    [InlineData("[null]")]
    [InlineData("""[{"modelname":"Level","cachevalue":"{\"cacheChapterId\":5}"}]""")]
    [InlineData("""[{"modelname":"Level","cachevalue":"{broken"}]""")]
    [InlineData("""[{"modelname":"Level","cachevalue":"{\"cacheChapterId\":5}"},{"modelname":"Currency"}]""")]
    public void A_bad_reply_leaves_the_local_save_alone(string reply)
    {
        backEnd.Answer = Answer.Text(reply);
        using TestGame game = InLobby(SaveAt(111, LocalGold));

        // Compares both the gold in play and the record in the save, since a bad reply could spoil
        // either.
        Assert.Equal((LocalGold, LocalGold), (game.Gold, game.Saved<CurrencyData>(ModelStorage.Currency).gold));
    }

    [Fact]
    public void One_unreadable_record_of_the_servers_copy_does_not_take_the_others_with_it()
    {
        Dictionary<ModelStorage, object> copy = SaveAt(231, ServerGold);
        // ServerCopy passes strings through as they are, so this arrives as broken text inside a
        // well-formed reply.
        copy[ModelStorage.HeroInfo] = "{broken";
        backEnd.Answer = Answer.Text(ServerCopy(copy));
        using TestGame game = InLobby(SaveAt(111, LocalGold));

        Assert.Equal((ServerGold, 2), (game.Gold, ChapterProxy.Instance.CacheChapterId));
        game.ExpectError("\"HeroInfo\" cannot be read");
    }

    [Fact]
    public void A_back_end_that_never_answers_holds_the_launch_for_ten_seconds()
    {
        backEnd.Answer = Answer.Never;
        using TestGame game = Boot(new AppSettings { BackEndHost = "game.test" }, SaveAt(111, LocalGold));
        game.NetworkPatience = TimeSpan.Zero;
        // The currency proxy appears only when the launch has stopped waiting, so the clock at
        // that moment measures the hold.
        game.RunUntil(() => Facade.Instance.RetrieveProxy(CurrencyProxy.NAME) is not null);

        Assert.InRange(Time.RealTime, 10, 10.5);
        Assert.Equal(LocalGold, game.Gold);
        game.ExpectError("timeout");
    }

    [Fact]
    public void What_has_changed_is_uploaded_every_thirty_seconds_and_not_at_quit()
    {
        using TestGame game = InLobby();
        game.Run(30);
        // The first upload has gone out by now. These two changes fall into one period and must
        // travel together as 7 gold.
        CurrencyProxy.Instance.AddGold(5);
        CurrencyProxy.Instance.AddGold(2);
        // Spans two periods, but nothing changes in the second, so only one more upload may
        // follow.
        game.Run(60);
        // Changed just before quitting, so an upload at quit would show up as a third call.
        CurrencyProxy.Instance.AddGold(1);
        string expected = $$$"""{{{{OpenId}}},"params":{"Currency":"{\"gold\":7,\"diamond\":0}"}}""";
        game.Quit();

        string[] uploads = [.. Calls.Where(call => call.Method == "onsavecache").Select(call => call.Data)];
        Assert.Equal(2, uploads.Length);
        // A new player's first upload includes the generated id among the saved records, not just
        // as the caller's id in front of them.
        Assert.Contains("\"openid\":\"App_", uploads[0].Split("\"params\"")[1]);
        Assert.Equal(expected, uploads[1]);
    }

    [Fact]
    public void Each_event_carries_the_players_id_and_its_own_members_to_the_back_end_and_the_analytics()
    {
        using TestGame game = InLobby();
        // Lets the calls of the launch go out first, so that the count taken next separates them
        // from the events.
        game.Run(1);
        int before = Calls.Count;
        DataLogManager log = DataLogManager.Instance;
        log.Level_Log(4, 17);
        log.CreateMain_Log();
        log.OpenInterface_Log(10);
        log.Completetask_Log(3);
        log.BuyCommodity_Log(2);
        log.Role_Log(1);
        log.CreateGuide_Log(3, 12);
        // A second number of zero is left out, giving "3" where the call above gives "3.12".
        log.CreateGuide_Log(3, 0);
        log.MaxLevel_Log(36, 10);
        game.Run(1);

        (string Method, string Members)[] expected =
        [
            ("levellog", ""","ntype":"4","levelid":"17" """),
            ("creatmainlog", ""),
            ("useinterfacelog", ""","ntype":"10" """),
            ("completetasklog", ""","task_id":"3" """),
            ("buycommoditylog", ""","buy_id":"2" """),
            ("role_log", ""","ntype":"1" """),
            ("guidelog", ""","guideindex":"3.12" """),
            ("guidelog", ""","guideindex":"3" """),
            ("maxlevellog", ""","level":"36.1" """),
        ];
        // The raw strings end in a space because a quote may not stand directly before the closing
        // quotes. TrimEnd removes it again.
        Assert.Equal(expected.Select(call => (call.Method, $"{{{OpenId}{call.Members.TrimEnd()}}}")), Calls.Skip(before));
        Assert.Contains(
            (LogLevel.Info, $"[Analytics] levellog openid={CharacterProxy.openId} ntype=4 levelid=17"), game.LogLines);
    }

    /// <param name="progress">Chapter, level and part as three digits; null for a save without progress.</param>
    private static Dictionary<ModelStorage, object> SaveAt(int? progress, int gold)
    {
        Dictionary<ModelStorage, object> save = new() { [ModelStorage.Currency] = new CurrencyData { gold = gold } };
        if (progress is { } at)
        {
            // Splits the digits: 231 gives 231 / 100 = 2, 231 / 10 % 10 = 3 and 231 % 10 = 1. Each
            // part of the position must therefore fit in one digit.
            save[ModelStorage.Level] =
                new LevelData { cacheChapterId = at / 100, cacheChapterIdx = at / 10 % 10, cachePartIdx = at % 10 };
        }

        return save;
    }

    /// <summary>
    /// Each record's value is JSON text held as a string within the outer JSON, hence the second
    /// Json.Write. A value that is already a string is sent untouched, which lets a test plant
    /// unreadable text.
    /// </summary>
    private static string ServerCopy(Dictionary<ModelStorage, object> save) => Json.Write(save.Select(record =>
        new Dictionary<string, string>
        {
            ["accountid"] = "7",
            ["modelname"] = record.Key.ToString(),
            ["cachevalue"] = record.Value as string ?? Json.Write(record.Value),
        }));

    /// <summary>
    /// Returns only when the lobby is reached, by which time the choice between the two saves has
    /// been made.
    /// </summary>
    private TestGame InLobby(Dictionary<ModelStorage, object>? save = null)
    {
        TestGame game = Boot(new AppSettings { BackEndHost = "game.test" }, save);
        game.RunUntilLobby();
        return game;
    }
}
