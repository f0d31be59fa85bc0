/*
 * Boots the game against two loopback servers, a configuration service and a CDN, and checks which
 * content is in use after a launch. The constructor sets both to offer the published update, and a
 * test then changes the document or a server's answer before it boots or launches again. A launch
 * reads the document, fetches the list, catalogue and hash that it leads to, then the changed
 * bundles. Failures up to the catalogue stage end in the fallback start, whereas a failed bundle
 * stops the launch. The checks rest on one renamed hero, the requests that the servers recorded
 * and the stored preference.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Device;
using Tovrel.TestServers;

namespace Game.Tests;

public sealed class ContentUpdateTests : OnlineTest, IClassFixture<PublishedUpdate>
{
    private readonly PublishedUpdate update;
    private readonly CenterJsonData document;
    private readonly LoopbackServer configService;
    private readonly LoopbackServer cdn;

    public ContentUpdateTests(PublishedUpdate update)
    {
        this.update = update;
        document = new() { cdn_url = "http://cdn.test/", plist_key = update.ListKey, plist_md5 = update.ListMd5 };
        // The document is written out anew for each request, so a test can change its fields after
        // this constructor and the next launch sees them.
        configService = Network.Https("config.test", context => context.Response.WriteAsync(Json.Write(document)));
        cdn = Network.Http("cdn.test", Answer.Files(update.Folder));
    }

    private static bool IsUpdated => DataTableProxy.Instance.GetStringCN(PublishedUpdate.RenamedHero) == PublishedUpdate.NewName;

    [Fact]
    public void An_update_downloads_with_progress_changes_a_table_and_is_still_in_use_at_later_launches()
    {
        using TestGame game = Boot();
        // The listener is in place before the game runs on to the lobby, since the loading
        // notifications come on the way there.
        List<Notification> news = game.Hear(
            LoadingMediator.LOADING_PROGESS, LoadingMediator.LOADING_NOASSETSDOWNLOAD,
            LoadingMediator.LOADING_ASSETSDOWNLOADFINISH);
        game.RunUntilLobby();

        Assert.True(IsUpdated);
        // Progress carries a number as its body and the two end notices carry none, so a single
        // bodiless item also proves that the "no download" notice was not sent.
        Assert.Equal(LoadingMediator.LOADING_ASSETSDOWNLOADFINISH, Assert.Single(news, item => item.Body is null).Name);
        Assert.Contains(news, item => item.Body is > 0f and < 1f);
        Assert.EndsWith(
            "/orvane/configcenter/query/config?env=ppe&key=tovrel.config&appname=tovrel", configService.Requests[0].Target);

        // Only the two bundles that changed are fetched, and every address carries its file's digest.
        ServerJsonData list = update.List;
        string[] asked = [.. cdn.Requests.Select(request => request.Target)];
        ServerJsonData.FileInfo[] first = [new(update.ListKey, update.ListMd5), list.catalogJson[0], list.catalogHash[0]];
        // The first three requests have a fixed order: list, catalogue, hash. The two bundles
        // after them are compared as sets, so their order is left open.
        Assert.Equal(first.Select(Target), asked[..3]);
        Assert.Equal(2, asked[3..].Length);
        Assert.Subset(list.pList.Select(Target).ToHashSet(), asked[3..].ToHashSet());

        game.Relaunch();
        Assert.True(IsUpdated);
        // An unchanged request count shows that the second launch ran on the stored files.
        Assert.Equal(asked.Length, cdn.Requests.Count);

        configService.Answer = Answer.Status(503);
        game.Relaunch();
        Assert.True(IsUpdated);
    }

    [Fact]
    public void A_download_that_has_been_damaged_since_is_fetched_again()
    {
        using TestGame game = Boot();
        game.RunUntilLobby();
        game.Quit();
        // The file keeps its name and place and only its content is wrong, so finding it there is
        // not enough to trust it.
        File.WriteAllText(Directory.GetFiles(game.DataFolder, "*.bundle", SearchOption.AllDirectories)[0], "rot");

        game.Relaunch();
        Assert.True(IsUpdated);
    }

    [Fact]
    public void An_update_that_was_taken_back_arrives_again_when_it_is_offered_again()
    {
        using TestGame game = Boot();
        game.RunUntilLobby();

        // The built-in content needs no download, so the preference goes on naming the update.
        using var builtIn = PublishedUpdate.Unchanged();
        Offer(builtIn);
        Assert.False(IsUpdated);

        // The preference already names this list, so comparing it with the offer alone would find
        // nothing to do; the new name must come back all the same.
        Offer(update);
        Assert.True(IsUpdated);

        // Document and CDN have to change together before the relaunch, because the digest in the
        // document must fit the list that the CDN serves.
        void Offer(PublishedUpdate content)
        {
            (document.plist_key, document.plist_md5) = (content.ListKey, content.ListMd5);
            cdn.Answer = Answer.Files(content.Folder);
            game.Relaunch();
        }
    }

    [Fact]
    public void Content_that_is_here_already_starts_without_a_download()
    {
        using TestGame game = Boot();
        game.RunUntilLobby();
        // Only the preference is changed and the downloaded files stay, so the launch sees a
        // different list and then finds that nothing is lacking. The preference is expected to
        // keep this text.
        Preferences.SetString(GameEntry.PListPreference, "an older list");
        // Launch and RunUntilLobby are called apart here so that the listener can be added between
        // them.
        game.Launch();
        List<Notification> news = game.Hear(LoadingMediator.LOADING_PROGESS, LoadingMediator.LOADING_NOASSETSDOWNLOAD);
        game.RunUntilLobby();

        Assert.Equal(LoadingMediator.LOADING_NOASSETSDOWNLOAD, Assert.Single(news).Name);
        Assert.Equal("an older list", Preferences.GetString(GameEntry.PListPreference));
        Assert.True(IsUpdated);
    }

    [Theory]
    [InlineData("plist_", "missing")]
    [InlineData("plist_", "altered")]
    [InlineData("plist_", "cut off")]
    [InlineData("catalogue_", "missing")]
    [InlineData("catalogue_", "altered")]
    [InlineData(".hash", "missing")]
    [InlineData(".hash", "altered")]
    public void A_list_or_catalogue_that_fails_leads_to_the_fallback_start(string file, string fault)
    {
        Spoil(file, fault);
        using TestGame game = Boot();

        AssertFallbackStart(game);
        // An altered file arrives as a complete, successful response and only its digest is wrong,
        // so no failed request is logged. A 404 or a broken transfer does log one with the
        // address.
        if (fault != "altered")
        {
            game.ExpectError("Url: http://cdn.test/");
        }
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("no catalogue")]
    [InlineData("another bundle digest")]
    [InlineData("../../player.dat")]
    [InlineData("/tmp/tovrel-escaped")]
    [InlineData(@"..\..\player.dat")]
    public void A_list_that_is_vouched_for_but_unsound_leads_to_the_fallback_start(string fault)
    {
        ServerJsonData list = update.List;
        // The catalogue is read under its real name now, because the list may name something else
        // a few lines further down.
        byte[] catalogue = File.ReadAllBytes(Path.Combine(update.Folder, list.catalogJson[0].primaryKey!));
        if (fault == "another bundle digest")
        {
            list.pList[0] = list.pList[0] with { md5 = update.ListMd5 };
        }
        else
        {
            list.catalogJson = fault == "no catalogue" ? [] : [list.catalogJson[0] with { primaryKey = fault }];
        }

        byte[] body = Encoding.UTF8.GetBytes(fault == "not JSON" ? "<html>" : Json.Write(list));
        // The digest is taken from the unsound body itself, so the digest check passes and the
        // content of the list has to be what is refused.
        document.plist_md5 = SecurityUtils.ComputeMD5(body);
        // Requests for anything but the list and the hash get the real catalogue, so a bad file
        // name cannot fail merely because the CDN has no such file.
        cdn.Answer = context => (IsFor(context, "plist_") ? Answer.Bytes(body)
            : IsFor(context, ".hash") ? Answer.Files(update.Folder)
            : Answer.Bytes(catalogue))(context);
        using TestGame game = Boot();

        AssertFallbackStart(game);
        // A wrong bundle digest shows only after list, catalogue and hash are here, hence 3
        // requests and none for a bundle. The other faults are found in the list itself, after 1.
        Assert.Equal(fault == "another bundle digest" ? 3 : 1, cdn.Requests.Count);
    }

    [Fact]
    public void A_configuration_document_that_cannot_be_read_leads_to_the_fallback_start()
    {
        configService.Answer = Answer.Text("<html>");
        using TestGame game = Boot();

        AssertFallbackStart(game);
        // The CDN's address comes from the document, so without a readable one nothing may be
        // asked of it.
        Assert.Empty(cdn.Requests);
    }

    [Fact]
    public void A_CDN_that_stalls_is_given_up()
    {
        cdn.Answer = Answer.Never;
        using TestGame game = Boot();
        // Patience is cut only once the log reports the document's arrival; cut sooner, it could
        // end that request instead of the one to the CDN.
        game.RunUntil(() => game.LogLines.Any(line => line.Message.StartsWith("从配置中心下载成功", StringComparison.Ordinal)));
        game.NetworkPatience = TimeSpan.Zero;
        game.Run(29);

        AssertFallbackStart(game);
        game.ExpectError("timeout");
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("altered")]
    [InlineData("cut off")]
    public void A_bundle_that_fails_ends_the_launch_and_leaves_the_earlier_content_working(string fault)
    {
        Spoil("Extra_", fault);
        using TestGame game = Boot();
        game.Window("ExitGame");
        game.Run(5);
        game.ExpectError("下载超时");
        // The table proxy is still missing after five more seconds, so the launch does not go on
        // behind the exit window.
        Assert.Null(Facade.Instance.RetrieveProxy(DataTableProxy.NAME));

        RequestDelegate online = configService.Answer;
        configService.Answer = Answer.Status(503);
        game.Launch();
        // With the configuration service down the game starts on its built-in content: the
        // half-finished download left neither a catalogue nor a preference behind.
        AssertFallbackStart(game);

        (configService.Answer, cdn.Answer) = (online, Answer.Files(update.Folder));
        game.Relaunch();
        Assert.True(IsUpdated);
    }

    [Fact]
    public void A_download_with_two_retries_makes_three_attempts_and_fails_once()
    {
        Spoil("Extra_", "missing");
        using TestGame game = Boot();
        game.Window("ExitGame");
        game.ExpectError("下载超时");
        // The failed launch has already asked for this bundle, so only requests from here on are
        // counted: one attempt and two retries make 3.
        int before = cdn.Requests.Count;
        List<string> ends = [];

        ResourceManager.Instance.StartDownload(
            AssetEntry.Updatable, null, _ => ends.Add("done"), _ => ends.Add("failed"), retry: 2);
        game.Run(1);

        Assert.Equal(["failed"], ends);
        Assert.Equal(3, cdn.Requests.Skip(before).Count(request => request.Target.Contains("Extra_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quitting_between_two_bundles_leaves_the_earlier_content_working()
    {
        using TestGame game = Boot();
        List<Notification> progress = game.Hear(LoadingMediator.LOADING_PROGESS);
        // The first progress above zero means that part of the download is here; launching at that
        // moment cuts off the rest.
        game.RunUntil(() => progress.Any(item => item.Body is > 0f));

        configService.Answer = Answer.Status(503);
        game.Launch();
        AssertFallbackStart(game);
    }

    [Fact]
    public void The_documents_server_address_replaces_the_built_in_one()
    {
        LoopbackServer backEnd = Network.Http("game.test", Answer.Text("[]"));
        document.server_url = "http://game.test/v2/gate.php";
        using TestGame game = Boot();
        game.RunUntilLobby();

        Assert.Equal("/v2/gate.php", backEnd.Requests[0].Target);
    }

    /// <summary>
    /// Builds the address that the CDN records, such as "/name?md5=digest".
    /// </summary>
    private static string Target(ServerJsonData.FileInfo file) => $"/{file.primaryKey}?md5={file.md5}";

    /// <summary>
    /// The path excludes the query, so text in a digest cannot match by chance.
    /// </summary>
    private static bool IsFor(HttpContext context, string file) =>
        context.Request.Path.Value!.Contains(file, StringComparison.Ordinal);

    private static void AssertFallbackStart(TestGame game)
    {
        game.RunUntilLobby();
        // All three must hold: the old name is shown, no downloaded catalogue is in use and no
        // list is remembered. One left over would fail the check.
        Assert.False(IsUpdated || Catalogue.Edition is not null || Preferences.HasKey(GameEntry.PListPreference));
    }

    private TestGame Boot() => Boot(new AppSettings { ConfigHostA = "config.test", ConfigCenterEnv = "ppe" });

    /// <summary>Makes the CDN fail for the files whose name contains the text.</summary>
    private void Spoil(string file, string fault) => cdn.Answer = context =>
    {
        if (!IsFor(context, file))
        {
            return Answer.Files(update.Folder)(context);
        }

        // A blank at the end leaves JSON and hash files readable, so only their digest can give them away.
        byte[] bytes = File.ReadAllBytes(Path.Join(update.Folder, context.Request.Path.Value));
        // A cut-off file announces its full length and sends half, 1000 bytes promised and 500
        // sent for instance, so the client can see that the transfer broke.
        context.Response.ContentLength = fault == "cut off" ? bytes.Length : null;
        return (fault switch
        {
            "missing" => Answer.Status(404),
            "altered" => Answer.Bytes([.. bytes, (byte)' ']),
            _ => Answer.Bytes(bytes[..(bytes.Length / 2)]),
        })(context);
    };
}
