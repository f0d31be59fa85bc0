/*
 * Bakes the small content folder of a Workshop and checks what comes out, either in the built
 * files and their index or through the Catalogue of a headless host. A test writes its extra
 * sources first, then calls Build, and launches a host only after that, since the host reads the
 * folder that Build fills. Change tracking and failed builds are judged by comparing the bytes of
 * the index before and after. The sprite and creature tests compare decoded pages and positions
 * with numbers worked out from the SVG sources.
 */
using SkiaSharp;
using Tovrel.Content.Baking;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Headless;

namespace Tovrel.Content.Tests.Baking;

public sealed class BuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case can change its sources
    /// without disturbing another.
    /// </summary>
    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Only_what_changed_is_baked_again_and_nothing_stale_is_left()
    {
        shop.Build();
        byte[] built = shop.Index().ToBytes();
        shop.Write("README.md", "Not an asset.");
        Assert.Empty(shop.Build());
        Assert.Equal(built, shop.Index().ToBytes());

        shop.Write("tables/Prices.json", "2");
        Assert.Equal(["tables"], shop.Build());
        Assert.NotEqual(built, shop.Index().ToBytes());
        // The bundle with the earlier prices has to be gone as well, or two files would match.
        Assert.Single(Directory.GetFiles(shop.BuiltIn, "tables_*"));

        using HeadlessHost host = shop.Launch();
        Assert.Equal("2", Catalogue.Load<TextAsset>("Prices")!.Text);
        Assert.Equal("return 1", Catalogue.Load<TextAsset>("Common.Main")!.Text);
    }

    [Fact]
    public void Every_sprite_keeps_its_own_pixels_out_into_its_padding_on_whichever_page()
    {
        SKColor[] colours = [.. Enumerable.Range(1, 30).Select(i => new SKColor((byte)(i * 8), 0, 255))];
        // The remainder is taken before the sum, so i = 14 gives 100 + 518 % 500 = 118 wide and 90
        // + 742 % 400 = 432 high. No size reaches 600 by 490, so the 999 square drawn below fills
        // the whole picture.
        Vector2 SizeOf(int i) => new(100 + i * 37 % 500, 90 + i * 53 % 400);
        foreach ((int i, SKColor colour) in colours.Index())
        {
            string shape = $"""<rect width="999" height="999" fill="#{colour.Red:x2}00ff"/>""";
            shop.Write($"sprites/Kit/s{i}.svg", Workshop.Svg($"0 0 {(int)SizeOf(i).X} {(int)SizeOf(i).Y}", shape));
        }

        shop.Build();
        using HeadlessHost host = shop.Launch();
        SpriteAtlas atlas = Catalogue.Load<SpriteAtlas>("Kit")!;
        var pages = atlas.Sprites.Values.Select(sprite => sprite.Texture!).Distinct().ToDictionary(page => page, Decode);
        // With a single page the test would say nothing about sprites that land on a later one.
        Assert.True(pages.Count > 1);
        Assert.Equal(new Vector4(4, 2, 4, 2), atlas.GetSprite("red")!.Border);
        foreach ((int i, SKColor colour) in colours.Index())
        {
            Sprite sprite = atlas.GetSprite($"s{i}")!;
            SKBitmap page = pages[sprite.Texture!];
            var pageSize = new Vector2(page.Width, page.Height);
            // These points lie 3.5 pixels beyond two opposite corners. For a sprite from 10 to 110
            // the casts below pick pixels 6 and 113, the fourth one out on either side, and the
            // half pixel absorbs small rounding in the UVs.
            Vector2[] outside = [sprite.Uv.Min * pageSize - new Vector2(3.5f), sprite.Uv.Max * pageSize + new Vector2(3.5f)];
            Assert.Equal(SizeOf(i), sprite.Size);
            Assert.All(outside, point => Assert.Equal(colour, page.GetPixel((int)point.X, (int)point.Y)));
        }

        Catalogue.Release(atlas);
        // The textures still serve as dictionary keys after the release; only Exists tells that
        // the engine's side of them is gone.
        Assert.DoesNotContain(pages.Keys, page => page.Exists());
    }

    [Fact]
    public void A_creature_gives_layers_on_their_joints_and_portraits_that_two_atlases_share()
    {
        shop.Write("sprites/creatures/imp.svg", Workshop.Svg("0 0 256 256", """
            <g id="star3" data-on="arm"><rect x="20" y="20" width="20" height="20"/></g>
            <g id="body"><rect x="88" y="132" width="80" height="100"/></g>
            <g id="arm" data-pivot="147 137"><rect x="140" y="120" width="60" height="40"/></g>
            """));
        shop.Build();
        using HeadlessHost host = shop.Launch();

        Transform arm = Catalogue.Load<GameObject>("imp3.layers")!.Transform.Find("arm")!;
        Sprite sprite = arm.GetComponent<SpriteRenderer>()!.Sprite!;
        Vector2 joint = arm.LocalPosition.AsVector2() * Sprite.UnitsPerWorldUnit;
        // The pivot is a fraction of the sprite's size, so this steps from the joint to the middle
        // of the picture, whatever margin the baker left around it.
        Vector2 centre = joint + (new Vector2(0.5f) - sprite.Pivot) * sprite.Size;
        // The pivot 147, 137 lies 19 to the right of 128 and 95 above 232. At 190 units to a world
        // unit that makes 0.1 and 0.5.
        Assert.Equal(new Vector3(0.1f, 0.5f, 0), arm.LocalPosition);
        // The arm's rect spans 140 to 200 and 120 to 160, so its middle is 170, 140. SVG counts y
        // downwards, which is why y is taken from 232.
        Assert.InRange(Vector2.Distance(new Vector2(170 - 128, 232 - 140), centre), 0, 0.01f);
        Assert.InRange(sprite.Size.X, 60, 65);
        // The drawing order follows the source, so star3 stays behind the body although it hangs
        // on the arm in the hierarchy.
        Assert.Equal(
            ["star3", "body", "arm"],
            arm.Parent!.GameObject.GetComponentsInChildren<SpriteRenderer>().OrderBy(layer => layer.Order)
                .Select(layer => layer.Name));
        Assert.NotNull(arm.Find("star3"));
        Assert.Null(Catalogue.Load<GameObject>("imp2.layers")!.Transform.Find("arm/star3"));

        Sprite[] icons = [.. Enumerable.Range(1, 3).Select(star => Catalogue.Load<Sprite>($"RoleIcon/imp{star}")!)];
        Assert.Same(icons[0].Texture, Catalogue.Load<Sprite>("RoleImg/imp1")!.Texture);
        // Stars 1 and 2 look the same without the star3 layer, so they share one place on the
        // page, while star 3 needs its own.
        Assert.Equal(icons[0].Uv, icons[1].Uv);
        Assert.NotEqual(icons[0].Uv, icons[2].Uv);
    }

    [Fact]
    public void An_atlas_that_nobody_loaded_is_requested_and_outlives_the_listeners_hold()
    {
        shop.Build();
        using HeadlessHost host = shop.Launch();
        List<string> heard = [];
        SpriteAtlas? handed = null;
        // Answers the request only once the atlas has loaded, and keeps the atlas so that the test
        // can later give up this one hold on it.
        Catalogue.AtlasRequested += (name, answer) => Catalogue.LoadAssetAsync<SpriteAtlas>(name).Completed += load =>
            answer(handed = load.Result!);
        Catalogue.AtlasRegistered += atlas => heard.Add(atlas.Name);
        Catalogue.InitializeAsync();
        for (int i = 0; i < 2; i++)
        {
            Catalogue.LoadAssetAsync<GameObject>("Sign").Completed += load => heard.Add(load.Result!.Name);
            host.Step(2);
        }

        // Kit is heard once, ahead of the first Sign, so the second load did not register the
        // atlas again.
        Assert.Equal(["Kit", "Sign", "Sign"], heard);
        Catalogue.Release(handed!);
        Assert.True(handed.Exists());
    }

    /// <summary>
    /// The fault in each text is on its second line, which the test relies on. The last case has an
    /// empty problem, which any message contains, so there only the file and line are checked.
    /// </summary>
    [Theory]
    [InlineData("windows/Bad.xml", "<Image>\n<Image name='A' sprite='Kit/blue'/></Image>", "no sprite")]
    [InlineData("windows/Bad.xml", "<Image>\n</Imag>", "does not match")]
    [InlineData("windows/Z.xml", "<Library>\n<Image name='Sign'/></Library>", "defined already, in windows/Sign.xml")]
    [InlineData("windows/Bad.xml", "<Text\nvalue='好\U0001F98A'/>", "U+1F98A")]
    [InlineData("tables/Bad.json", "[\"好\",\n\"\U0001F98A\"]", "U+1F98A")]
    [InlineData("tables/Bad.json", "{\n\"a\" 1}", "invalid")]
    [InlineData("sprites/Kit/bad.svg", "<svg viewBox='0 0 9 9'>\n<text/></svg>", "cannot hold <text>")]
    [InlineData("sprites/Kit/bad.svg", "<svg viewBox='0 0 9 9'>\n<rect fill='url(#sky)'/></svg>", "the id \"sky\"")]
    [InlineData("sprites/creatures/bad.svg", "<svg viewBox='0 0 9 9'>\n<g id='hed'/></svg>", "its own id")]
    [InlineData("sounds/bad.sound", "\nnonsense", "")]
    public void A_fault_names_its_file_and_line_and_leaves_the_last_build_alone(string file, string text, string problem)
    {
        File.Copy(
            Directory.GetFiles(AppContext.BaseDirectory, "*.ttf", SearchOption.AllDirectories)[0], shop.PathOf("fonts/font.ttf"));
        shop.Build();
        byte[] before = shop.Index().ToBytes();
        shop.Write(file, text);

        ContentException fault = Assert.Single(Assert.Throws<ContentFaultsException>(shop.Build).Faults);
        Assert.Equal((file, 2), (fault.File, fault.Line));
        Assert.Contains(problem, fault.Problem);
        // A second try must fail too, which shows that the failed build was not remembered as
        // done.
        Assert.Throws<ContentFaultsException>(shop.Build);
        Assert.Equal(before, shop.Index().ToBytes());
    }

    [Fact]
    public void A_damaged_bundle_is_never_read()
    {
        shop.Build();
        string bundle = Directory.GetFiles(shop.BuiltIn, "scripts_*").Single();
        // Flips one bit of byte 10 and keeps the length, so the size of the file cannot give the
        // damage away.
        File.WriteAllBytes(bundle, [.. File.ReadAllBytes(bundle).Select((value, i) => (byte)(i == 10 ? value ^ 1 : value))]);

        using HeadlessHost host = shop.Launch();
        Assert.Null(Catalogue.Load<TextAsset>("Common.Main"));
        host.ExpectError("missing or damaged");
        Assert.NotNull(Catalogue.Load<TextAsset>("Prices"));
    }

    private static SKBitmap Decode(Texture texture) => SKBitmap.Decode(texture.Encoded.Span);
}
