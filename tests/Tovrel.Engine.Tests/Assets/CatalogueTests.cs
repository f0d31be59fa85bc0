/*
 * Checks how the catalogue loads, shares and lets go of assets that the constructor supplies in
 * code. They form a chain: the scene Sky contains the template Star, which draws a sprite of the
 * atlas Icons, so holding one keeps the next alive. Asynchronous requests end only as the host
 * steps frames, which Await does until the operation is done.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Tests.Assets;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CatalogueTests()
    {
        Catalogue.Supplied.Add(
            "Icons", () => new SpriteAtlas("Icons", new Dictionary<string, Sprite> { ["star"] = new("star") }));
        Catalogue.Supplied.AddXml("Star.xml", """<SpriteRenderer sprite="Icons/star"/>""");
        Catalogue.Supplied.AddXml("Sky.xml", """<Scene><Star name="North"/></Scene>""");
        Catalogue.Supplied.AddText("Roles", "{}", "Tables");
        Catalogue.Supplied.AddText("Maps", "{}", "Tables");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Requests_wait_for_initialisation_and_end_in_a_later_frame_in_the_order_made()
    {
        List<string> ended = [];
        Catalogue.LoadAssetAsync<GameObject>("Star").Completed += load => ended.Add(load.Result!.Name);
        // Three frames pass, yet the request does not end, because nothing has initialised the
        // catalogue.
        host.Step(3);
        Catalogue.InitializeAsync().Completed += _ =>
        {
            ended.Add("ready");
            // Asked for later than Star, so it ends after it, though in the same frame.
            Catalogue.LoadAssetAsync<TextAsset>("Roles").Completed += load => ended.Add(load.Result!.Name);
        };
        Assert.Empty(ended);

        host.Step();
        Assert.Equal(["ready"], ended);
        host.Step();
        Assert.Equal(["ready", "Star", "Roles"], ended);
    }

    [Fact]
    public void The_last_release_destroys_a_template_and_lets_go_of_its_atlas()
    {
        GameObject template = Catalogue.Load<GameObject>("Star")!;
        SpriteAtlas atlas = Catalogue.Load<SpriteAtlas>("Icons")!;
        Assert.Same(template, Catalogue.Load<GameObject>("Star"));
        // The template still holds the atlas, and was itself loaded twice, so one release of each
        // destroys neither.
        Catalogue.Release(atlas);
        Catalogue.Release(template);
        Assert.True(template.Exists() && atlas.Exists());

        Catalogue.Release(template);
        Assert.False(template.Exists() || atlas.Exists());
        Assert.True(Catalogue.Load<GameObject>("Star").Exists());

        // Star is loaded again by now, but as a new object; the destroyed one can no longer be
        // released.
        Catalogue.Release(template);
        host.ExpectError("does not hold");
    }

    [Fact]
    public void A_label_loads_its_assets_as_one_list_which_is_released_as_one()
    {
        Catalogue.InitializeAsync();
        List<string> each = [];
        IList<TextAsset> tables = Await(Catalogue.LoadAssetsAsync<TextAsset>("Tables", table => each.Add(table.Name)))!;
        TextAsset roles = Catalogue.Load<TextAsset>("Roles")!;
        // The list comes in order of name, although Roles was supplied first.
        Assert.Equal(["Maps", "Roles"], each);

        Catalogue.Release(tables);
        // Releasing the list takes one use from both tables. Roles was loaded once more on its own
        // and survives; Maps does not.
        Assert.Equal([roles], tables.Where(table => table.Exists()));
    }

    [Fact]
    public void What_is_missing_or_damaged_is_an_error_and_a_null_and_holds_nothing()
    {
        Catalogue.InitializeAsync();
        // The outer Star is sound and uses the atlas; only the inner one names a missing sprite.
        // The load fails as a whole and must give back what it took.
        Catalogue.Supplied.AddXml("Broken.xml", """<Star><Star name="Twin" sprite="Icons/moon"/></Star>""");
        SpriteAtlas atlas = Catalogue.Load<SpriteAtlas>("Icons")!;

        Assert.Null(Await(Catalogue.LoadAssetAsync<GameObject>("Broken")));
        host.ExpectError("Icons/moon");
        // Roles exists, but as text, and so does not count as a template.
        Assert.Null(Await(Catalogue.LoadAssetAsync<GameObject>("Roles")));
        host.ExpectError("no Template \"Roles\"");
        Assert.Null(Await(Catalogue.LoadAssetsAsync<TextAsset>("Lua")));
        host.ExpectError("labelled \"Lua\"");
        Assert.Null(Await(Catalogue.LoadSceneAsync("Sea", LoadSceneMode.Additive)));
        host.ExpectError("no Scene \"Sea\"");
        // The one use left is this test's own load.
        Assert.Equal(1, Catalogue.UseCount(atlas));
    }

    [Fact]
    public void A_scene_holds_its_atlas_until_it_is_unloaded()
    {
        Catalogue.InitializeAsync();
        Scene scene = Await(Catalogue.LoadSceneAsync("Sky", LoadSceneMode.Additive))!;
        SpriteAtlas atlas = Catalogue.Load<SpriteAtlas>("Icons")!;
        // From here on only the scene holds the atlas.
        Catalogue.Release(atlas);
        Assert.Same(atlas.GetSprite("star"), scene.FindRoot("North")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(atlas.Exists());

        Assert.Same(scene, Await(Catalogue.UnloadSceneAsync(scene)));
        Assert.False(atlas.Exists());
        Assert.Null(Await(Catalogue.UnloadSceneAsync(scene)));
    }

    private T? Await<T>(AssetOperation<T> operation)
    {
        host.RunUntil(() => operation.IsDone);
        // An operation succeeds exactly when it has a result.
        Assert.Equal(operation.Result is not null, operation.Succeeded);
        return operation.Result;
    }
}
