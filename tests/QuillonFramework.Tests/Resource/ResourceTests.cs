/*
 * Checks that assets stay loaded just as long as something holds them, and that loads, scenes and
 * downloads report their end once. The constructor supplies an atlas with two sprites and an image
 * to show them on. Show starts a load on that image, the callbacks write to the heard list, and
 * stepping the host lets pending loads finish. Use counts and destroyed assets then tell whether a
 * load was given back.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace QuillonFramework.Tests;

public sealed class ResourceTests : FrameworkTest
{
    private readonly List<string> heard = [];
    private readonly Image image;
    private SpriteAtlas atlas = null!;

    public ResourceTests()
    {
        // The factory runs when the atlas is first loaded and also fills the field, which is null
        // until then.
        Catalogue.Supplied.Add("Faces", () => atlas = new SpriteAtlas(
            "Faces", new Dictionary<string, Sprite> { ["fox"] = new("fox"), ["bee"] = new("bee") }));
        var go = GameObject.CreateDetached("Picture", ui: true);
        go.KeepAcrossScenes();
        image = go.AddComponent<Image>();
    }

    private static ResourceManager Resources => ResourceManager.Instance;

    [Fact]
    public void A_holder_keeps_one_load_however_often_it_changes_and_gives_that_back_when_destroyed()
    {
        Show("fox");
        Show("bee");
        // The atlas has no such sprite, so the image keeps the bee. Three requests for the same
        // atlas still leave a use count of 1.
        Show("nobody");
        // An inactive holder still receives its sprite and keeps its load.
        image.GameObject.SetActive(false);
        Host.Step(2);
        Assert.Equal(["shown fox", "shown bee", "failed nobody"], heard);
        Assert.Equal(("bee", 1), (image.Sprite!.Name, Catalogue.UseCount(atlas)));

        image.GameObject.Destroy();
        Host.Step(2);
        Assert.True(atlas.IsDestroyed);
    }

    [Fact]
    public void A_load_whose_holder_or_parent_is_gone_is_given_back_at_once()
    {
        GameObject template = null!;
        Catalogue.Supplied.Add("Fox", () => template = GameObject.CreateDetached("Fox"));
        Show("fox");
        AutoReleaseManager.Instance.LoadGameObjectAsync("Fox", image.Transform, (go, _) => heard.Add(go?.Name ?? "nothing"));
        // Both loads are still pending here. The object load answers with null because its parent
        // is gone, while the sprite's callbacks stay silent, and both assets are released.
        image.GameObject.DestroyNow();
        Host.Step(2);

        Assert.Equal(["nothing"], heard);
        Assert.True(atlas.IsDestroyed && template.IsDestroyed);
    }

    [Fact]
    public void An_atlas_is_held_for_game_time()
    {
        Time.Scale = 0;
        Resources.LoadSpriteAtlas("Faces", loaded => heard.Add(loaded.Name), holdingTime: 1);
        // Two seconds pass with game time at a standstill, so the holding time of 1 has not begun
        // to run down.
        Host.Run(2);
        Assert.Equal(["Faces"], heard);
        Assert.False(atlas.IsDestroyed);

        Time.Scale = 1;
        Host.Run(1.1);
        Assert.True(atlas.IsDestroyed);
    }

    [Fact]
    public void A_failed_load_answers_once_with_null()
    {
        Resources.LoadAssetAsync<TextAsset>("Nothing", (asset, userdata) => heard.Add($"{asset is null} {userdata}"), "mine");
        // The callback for the whole list gets null, and the one for single assets is not called
        // at all.
        Resources.LoadAssetsAsync<TextAsset>("Nothing", all => heard.Add($"{all is null}"), _ => heard.Add("each"));
        Resources.LoadSceneAsync("Nothing", (scene, _) => heard.Add($"{scene is null}"), LoadSceneMode.Additive, true);
        Host.Step(2);

        Assert.Equal(["True mine", "True", "True"], heard);
        Assert.Equal(3, Host.ExpectError("Cannot load \"Nothing\""));
    }

    [Fact]
    public void A_scene_becomes_active_and_is_unloaded_by_name_once()
    {
        Catalogue.Supplied.AddXml("Meadow.xml", """<Scene><Object name="Tree"/></Scene>""");
        // Gives the unloading below a scene that was loaded without the resource manager.
        SceneManager.Load("Boot", GameObject.CreateDetached("Boot"), LoadSceneMode.Single);
        Resources.LoadSceneAsync("Meadow", null, LoadSceneMode.Additive, activateOnLoad: true);
        Host.Step();
        Assert.Equal("Meadow", SceneManager.ActiveScene.Name);

        // The second Meadow finds nothing left to unload, and Boot stays loaded, so one name is
        // heard.
        Array.ForEach(["Meadow", "Meadow", "Boot"], name => Resources.UnloadSceneAsync(name, heard.Add));
        Host.Step(2);
        Assert.Equal(["Meadow"], heard);
        Assert.Equal(["Boot"], SceneManager.Scenes.Select(scene => scene.Name));
    }

    [Fact]
    public void A_scene_that_is_not_activated_on_load_neither_runs_nor_replaces_the_others_until_it_is()
    {
        Catalogue.Supplied.AddXml("Meadow.xml", """<Scene><Object name="Tree"/></Scene>""");
        Scene boot = SceneManager.Load("Boot", GameObject.CreateDetached("Boot"), LoadSceneMode.Single);
        Scene? meadow = null;
        // Single mode would replace Boot, but the replacement is put off until the scene is
        // activated. Until then Find does not see the tree either.
        Resources.LoadSceneAsync("Meadow", (scene, _) => meadow = scene, LoadSceneMode.Single, activateOnLoad: false);
        Host.Step(2);
        Assert.Equal((boot, null), (SceneManager.ActiveScene, SceneManager.Find("Tree")));

        meadow!.Activate();
        Assert.Equal((meadow, false), (SceneManager.ActiveScene, boot.IsLoaded));
        Assert.NotNull(SceneManager.Find("Tree"));
    }

    [Fact]
    public void A_texture_that_cannot_be_downloaded_fails_once()
    {
        RawImage picture = image.GameObject.AddChild("Raw").AddComponent<RawImage>();
        // The address has no host, so the download fails without a network, and ten frames give a
        // second failure the chance to show up.
        picture.LoadTextureFromUrl("http:///no-host.png", (_, _) => heard.Add("shown"), (_, _) => heard.Add("failed"));
        Host.Step(10);

        Assert.Equal(["failed"], heard);
        Host.ExpectError("no-host.png");
    }

    [Fact]
    public void A_missing_sprite_is_an_error_unless_the_caller_is_ready_for_it()
    {
        Show("unicorn");
        Host.Step(2);
        Assert.Empty(Host.Errors);

        // Without a callback for failure the missing sprite goes to the error log, whereas Show
        // passes one and the log stays empty.
        image.LoadSpriteFromAtlas("Faces", "unicorn");
        Host.Step(2);
        Host.ExpectError("has no sprite \"unicorn\"");
    }

    /// <summary>
    /// The sprite's name is passed again as the last argument and comes back to both callbacks, so
    /// each entry tells which request it answers.
    /// </summary>
    private void Show(string sprite) =>
        image.LoadSpriteFromAtlas(
            "Faces", sprite, (_, name) => heard.Add($"shown {name}"), (_, name) => heard.Add($"failed {name}"), sprite);
}
