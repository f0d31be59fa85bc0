/*
 * Plays a content update from end to end: a Workshop publishes a version, a loopback server stands
 * for the CDN, and a headless host is offered the update and downloads it. The constructor builds
 * and launches version 1, so that is what a test falls back to. The usual path is Publish, Offer,
 * then Download, after which InUse is compared with Version. Offer relaunches the host, so
 * whatever a test wants to load or hook in the running program comes after it.
 */
using System.Text;
using System.Text.Json;
using Tovrel.Content.Baking;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;
using Tovrel.Headless;
using Tovrel.TestServers;

namespace Tovrel.Content.Tests.Baking;

public sealed class UpdateTests : IDisposable
{
    private readonly Workshop shop = new();
    private readonly LoopbackServer cdn;
    private readonly HeadlessHost host;

    public UpdateTests()
    {
        shop.Build();
        cdn = new LoopbackServer(Answer.Files(shop.Cdn));
        host = shop.Launch();
    }

    /// <summary>
    /// Loads both assets anew at every reading, so it shows the version in force at that moment.
    /// Reading the pair also exposes a mix of two versions.
    /// </summary>
    private static (string Table, string Script) InUse =>
        (Catalogue.Load<TextAsset>("Prices")!.Text, Catalogue.Load<TextAsset>("Common.Main")!.Text);

    public void Dispose()
    {
        cdn.Dispose();
        shop.Dispose();
        host.Dispose();
    }

    [Fact]
    public void An_update_downloads_only_what_changed_and_is_still_in_use_without_the_cdn()
    {
        Assert.True(Offer(Publish(2)));
        Catalogue.InternalIdTransformFunc = at => at.InternalId.StartsWith(cdn.Url, StringComparison.Ordinal)
            ? at.InternalId + "?hooked"
            : at.InternalId;
        // Accepting an offer changes nothing yet; the new content takes over with the download.
        Assert.Equal(Version(1), InUse);
        // Asked before the download, because the result is compared below with the bytes that
        // arrive.
        AssetOperation<long> size = Catalogue.GetDownloadSizeAsync("updatable");
        SortedSet<float> progress = [];

        Assert.True(Download(progress));
        Assert.Equal(Version(2), InUse);
        // A target such as /tables_x.bundle is cut at the underscore. The sprites and windows did
        // not change between the versions, so they must not be asked for.
        Assert.Equal(["/tables", "/scripts"], cdn.Requests.Select(request => request.Target.Split('_')[0]));
        Assert.All(cdn.Requests, request => Assert.EndsWith(".bundle?hooked", request.Target));
        Assert.Equal(CachedBundles().Sum(path => new FileInfo(path).Length), size.Result);
        // The set drops repeated readings, which leaves 0, one value between the two bundles, and
        // 1.
        Assert.Equal((3, 0f, 1f), (progress.Count, progress.Min, progress.Max));

        // No offer follows this launch, so version 2 can come only from what the earlier download
        // kept on disk.
        host.Launch();
        Assert.Equal(Version(2), InUse);
        Assert.NotNull(Catalogue.Load<GameObject>("Sign"));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("forged")]
    [InlineData("interrupted")]
    public void A_failed_update_leaves_the_earlier_download_working_and_a_retry_goes_on_from_there(string failure)
    {
        Assert.True(Offer(Publish(2)) && Download());
        Dictionary<string, string> list = Publish(3);
        string script = list.Keys.Single(key => key.StartsWith("scripts", StringComparison.Ordinal));
        // Has the length of the real bundle, so a check of the size alone would let it pass.
        byte[] forged = new byte[new FileInfo(Path.Combine(shop.Cdn, script)).Length];
        // Only the script bundle fails. The tables of version 3 arrive properly, which makes a
        // half-finished update.
        cdn.Answer = context => (context.Request.Path != "/" + script ? Answer.Files(shop.Cdn) : failure switch
        {
            "absent" => Answer.Status(404),
            "forged" => Answer.Bytes(forged),
            _ => cut => Task.Run(cut.Abort),
        })(context);

        Assert.True(Offer(list));
        Assert.False(Download());
        // The new tables are already there, but they may not be used beside the old script.
        Assert.Equal(Version(2), InUse);
        host.Launch();
        Assert.Equal(Version(2), InUse);

        cdn.Answer = Answer.Files(shop.Cdn);
        int asked = cdn.Requests.Count;
        Assert.True(Offer(list) && Download());
        Assert.Equal(Version(3), InUse);
        // One request is enough for the retry, because the tables bundle from the failed attempt
        // was kept.
        Assert.Equal(asked + 1, cdn.Requests.Count);
        // The bundles of version 2 are cleared away once version 3 is complete.
        Assert.Equal(2, CachedBundles().Length);
    }

    [Theory]
    [InlineData(".json")]
    [InlineData(".hash")]
    [InlineData(".bundle")]
    public void An_offer_that_disagrees_with_the_asset_list_is_refused(string extension)
    {
        Dictionary<string, string> list = Publish(2);
        // Puts the digest of no bytes in place of the real one, for the catalogue, its hash or a
        // bundle in turn.
        list[list.Keys.First(key => Path.GetExtension(key) == extension)] = ContentFiles.Md5([]);

        Assert.False(Offer(list));
        // After a refusal there is nothing to fetch, so the download succeeds without a request.
        Assert.True(Download());
        Assert.Empty(cdn.Requests);
        Assert.Equal(Version(1), InUse);
    }

    [Theory]
    [InlineData("../save")]
    [InlineData("a/../../save")]
    [InlineData("/etc/save")]
    [InlineData("..\\save")]
    [InlineData("C:save")]
    public void No_name_from_the_cdn_reaches_outside_the_cache(string name)
    {
        var index = new ContentIndex([new AssetBundle(name, ContentFiles.Md5([]), 0)], []);

        // Such names are stopped twice: no cache path is given for them, and an index that holds
        // one cannot be parsed.
        Assert.Null(Catalogue.CachePath(name));
        Assert.Throws<InvalidDataException>(() => ContentIndex.Parse(index.ToBytes()));
    }

    [Fact]
    public void A_program_built_later_starts_from_its_own_content_and_still_takes_what_it_is_offered()
    {
        Dictionary<string, string> list = Publish(2);
        Assert.True(Offer(list) && Download());
        Write(3);
        shop.Build();

        host.Launch();
        // The new build wins over the version 2 download, and the edition is null because built-in
        // content is in use.
        Assert.Equal((Version(3), null), (InUse, Catalogue.Edition));

        Assert.True(Offer(list) && Download());
        // Version 2 is taken over the built-in 3, so an offer does not have to be newer by number.
        Assert.Equal(Version(2), InUse);
        host.Launch();
        Assert.Equal((Version(2), "offered"), (InUse, Catalogue.Edition));
    }

    [Fact]
    public void An_atlas_that_is_held_across_an_update_stays_whole_and_the_next_load_has_the_new_pictures()
    {
        shop.Write("sprites/Kit/red.svg", Workshop.Svg("0 0 40 10", """<rect width="40" height="10" fill="#f00"/>"""));
        Assert.True(Offer(Publish(2)));
        // Taken after Offer, whose relaunch would otherwise come between this sprite and the
        // update.
        Sprite before = SignPicture();

        Assert.True(Download());

        Assert.Equal((20, 40), (before.Size.X, SignPicture().Size.X));
        Assert.True(before.Texture.Exists());

        static Sprite SignPicture() => Catalogue.Load<GameObject>("Sign")!.GetComponent<Image>()!.Sprite!;
    }

    [Fact]
    public void A_download_that_was_tampered_with_gives_way_to_the_built_in_content_as_a_whole()
    {
        Assert.True(Offer(Publish(2)) && Download());
        // Spoils one bundle and leaves the other intact; both values must still return to version
        // 1 together.
        File.WriteAllBytes(CachedBundles()[0], new byte[new FileInfo(CachedBundles()[0]).Length]);

        host.Launch();
        Assert.Equal(Version(1), InUse);
    }

    private static (string Table, string Script) Version(int number) => ($"{number}", $"return {number}");

    private void Write(int version)
    {
        shop.Write("tables/Prices.json", Version(version).Table);
        shop.Write("scripts/Common/Main.lua", Version(version).Script);
    }

    /// <summary>Publishes a version, and returns its asset list as digests by key.</summary>
    private Dictionary<string, string> Publish(int version)
    {
        // Changes the sources only. The built-in folder keeps its version until Build is called.
        Write(version);
        PublishedFile published = shop.Publish();
        byte[] list = File.ReadAllBytes(Path.Combine(shop.Cdn, published.PrimaryKey));
        Assert.Equal(published.Md5, ContentFiles.Md5(list));
        var sections = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>[]>>(
            Encoding.UTF8.GetString(list))!;
        // The catalogue and its hash go last because Offer picks them out as the last two keys.
        return sections["pList"].Concat([sections["catalogJson"][0], sections["catalogHash"][0]])
            .ToDictionary(file => file["primaryKey"], file => file["md5"]);
    }

    /// <summary>Launches, and does what the launch does with an asset list.</summary>
    private bool Offer(Dictionary<string, string> list)
    {
        host.Launch();
        string[] keys = [.. list.Keys.TakeLast(2)];
        foreach (string key in keys)
        {
            // Puts the two catalogue files in the cache before the offer is made, so the server
            // sees requests for bundles only.
            Engine.Device.SafeFile.Write(Catalogue.CachePath(key)!, File.ReadAllBytes(Path.Combine(shop.Cdn, key)));
        }

        bool accepted = Catalogue.OfferUpdate("offered", cdn.Url, keys[0], keys[1], list);
        // Runs after a refusal too, so that a test can go on to load and download.
        Catalogue.InitializeAsync();
        return accepted;
    }

    private bool Download(SortedSet<float>? progress = null)
    {
        AssetOperation<bool> download = Catalogue.DownloadDependenciesAsync("updatable");
        host.RunUntil(() =>
        {
            // RunUntil calls this repeatedly, so progress is sampled until the operation is done.
            progress?.Add(download.PercentComplete);
            return download.IsDone;
        });
        return download.Succeeded;
    }

    private string[] CachedBundles() => Directory.GetFiles(host.DataFolder, "*.bundle", SearchOption.AllDirectories);
}
