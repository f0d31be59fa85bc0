/*
 * Checks how the window manager opens, stacks, focuses and closes windows, and what it leaves
 * behind. Tests vary two parameter records, open a ProbeWindow through Open, which steps one frame
 * so that its prefab is loaded, and compare the recorded events. Objects and mediators are reused
 * by later windows, so several tests close one window and look at the next for traces of it.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.Tweening;
using Tovrel.Engine.UI;

namespace QuillonFramework.Tests;

public sealed class WindowTests : FrameworkTest
{
    private static readonly UIWindowParams Shop =
        new("Shop", UILayer.Default, 5, WindowMode.Single, typeof(ProbeWindow).FullName, [ProbeMediator.NAME], "Panel");

    /// <summary>
    /// Shares the class and the prefab with Shop, so the two draw on the same pooled objects, but
    /// has no mediator.
    /// </summary>
    private static readonly UIWindowParams Plain = Shop with { name = "Plain", mediatorName = null };

    public WindowTests()
    {
        Catalogue.Supplied.AddXml("Panel.xml", """<Canvas anchor="stretch"><Image name="Button" with="Button"/></Canvas>""");
        Facade.Instance.RegisterProxy(new MediatorCacheProxy());
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    private static UIManager Windows => UIManager.Instance;

    [Fact]
    public void A_single_window_opens_once_and_leaves_its_object_and_mediator_to_the_next()
    {
        UIWindow? loading = Windows.OpenWindow(Shop, "first");
        // The window is still loading, so the second call returns the same one, and the userdata
        // of the first call stands.
        ProbeWindow first = Open(Shop, "second");
        (GameObject go, Mediator? mediator) = (first.gameObject, Facade.Instance.RetrieveMediator(ProbeMediator.NAME));
        Assert.Same(loading, first);
        Assert.Equal("first", first.userdata);

        Windows.CloseWindow(Shop);
        Assert.Equal(["focus", "create", "wired", "unwired", "blur", "delete"], first.Events);

        ProbeWindow next = Open(Shop);
        // The closed window has the same name as the one now open, and closing it again must not
        // touch its successor.
        Windows.CloseWindow(first);
        Assert.Equal((true, go), (next.IsOpen, next.gameObject));
        Assert.Same(mediator, Facade.Instance.RetrieveMediator(ProbeMediator.NAME));
        Assert.Same(next, mediator!.ViewComponent);
    }

    [Fact]
    public void A_window_closed_while_loading_is_never_created()
    {
        bool opened = false;
        var window = (ProbeWindow)Windows.OpenWindow(Shop, () => opened = true, null)!;
        // Closes the window before its object has arrived. The caller's callback still runs, and
        // the loaded object goes to the pool.
        Windows.CloseWindowByLayer(UILayer.Default);
        Assert.Null(Windows.GetWindow("Shop"));
        Host.Step();

        Assert.Empty(window.Events);
        Assert.Equal((true, 1), (opened, GameObjectPool.CountAllPooled()));
    }

    [Fact]
    public void A_window_that_closes_itself_as_it_is_created_leaves_no_mediator_behind()
    {
        // The window is already closed when OnCreate returns, so no mediator may be wired to it
        // afterwards.
        Open(Shop, (ProbeWindow window) => window.CloseSelf());

        Assert.Empty(Facade.Instance.MediatorNames);
    }

    [Fact]
    public void A_window_that_lacks_a_widget_says_which_and_still_opens_and_closes()
    {
        // The braces matter: without them the lambda would return the widget and be no Action, and
        // ProbeWindow would not run it.
        ProbeWindow window = Open(Shop, (ProbeWindow created) => { created.Find<Text>("Button"); });
        window.CloseSelf();

        Assert.Equal(["focus", "create", "wired", "unwired", "blur", "delete"], window.Events);
        Host.ExpectError("Panel(Spawn)\" has no Text at \"Button\"");
    }

    [Fact]
    public void A_window_that_cannot_be_made_is_reported_and_its_name_stays_free()
    {
        // The unknown class and the broken text give null at once, while the missing prefab is
        // noticed only when its load fails in the next frame.
        Assert.Null(Windows.OpenWindow(Shop with { windowClass = "Game.Nobody" }));
        Assert.Null(Windows.OpenWindow("{ not json"));
        Windows.OpenWindow(Shop with { prefabPath = "Lost" }, () => Log.Error("opened"), null);
        Host.Step();
        Assert.Empty(Windows.Windows);
        Array.ForEach(["Game.Nobody", "JsonException", "\"Lost\""], error => Host.ExpectError(error));

        // Uses the name that failed before, which shows that it is free again.
        UIWindow? window = Windows.OpenWindow("""{"name":"Shop","layer":1,"prefabPath":"Panel"}""");
        Host.Step();
        Assert.Equal(SortingLayer.Info, window!.Canvas!.SortingLayer);
    }

    [Fact]
    public void Multiple_windows_share_one_mediator_that_stays()
    {
        UIWindowParams toast = Shop with { windowMode = WindowMode.Multiple };
        // Names the notification to send once the window is open, and wraps the userdata that the
        // window itself receives.
        var placement = new WorldParam(Windows.Transform, default, default, ProbeMediator.Opened, "inner");
        (ProbeWindow first, ProbeWindow second) = (Open(toast, placement), Open(toast, placement));
        Windows.CloseWindow(toast);

        Assert.Equal((false, true, "inner"), (first.IsOpen, second.IsOpen, second.userdata));
        // There is no "wired" here, because the shared mediator's view is a dictionary of windows
        // and not a ProbeWindow.
        Assert.Equal(["focus", "create", "announced"], second.Events);
        Assert.IsType<Dictionary<string, UIWindow>>(Facade.Instance.RetrieveMediator(ProbeMediator.NAME)!.ViewComponent);
    }

    [Fact]
    public void The_focus_goes_to_the_topmost_stacked_window_that_is_open()
    {
        ProbeWindow[] stack =
            [.. "abc".Select(name => Open(Plain with { name = $"{name}", windowMode = WindowMode.SingleInStack }))];
        // The middle window closes by itself, but its entry stays on the stack, which still counts
        // 3.
        stack[1].CloseSelf();
        Assert.Equal((true, 3), (stack[2].IsFocus, Windows.StackSize));

        // Closes the top one and passes over the closed middle one, so the focus returns to the
        // first. The next call closes that, and the last finds nothing open.
        Assert.True(Windows.CloseWindowFromStack());
        Assert.Equal(["focus", "create", "blur", "focus"], stack[0].Events);
        Assert.True(Windows.CloseWindowFromStack());
        Assert.False(Windows.CloseWindowFromStack());
    }

    [Fact]
    public void Closing_a_layer_spares_the_others_and_survives_windows_that_open_and_close_more()
    {
        (ProbeWindow first, ProbeWindow second) = (Open(Shop), Open(Plain));
        ProbeWindow top = Open(Plain with { name = "Top", layer = UILayer.Top });
        Assert.Equal(
            (CanvasMode.Camera, Windows.UICamera, 5), (first.Canvas!.Mode, first.Canvas.Camera, first.Canvas.SortingOrder));
        Assert.Equal(CanvasMode.Overlay, top.Canvas!.Mode);

        // Changes the set of windows while the layer is being closed. The second must be deleted
        // once although it was also due to be closed, and the late one stays open even though it
        // is on the layer being closed.
        first.WhenDeleting = () =>
        {
            second.CloseSelf();
            Windows.OpenWindow(Plain with { name = "Late" });
        };
        Windows.CloseWindowExceptLayer(UILayer.Top);

        Assert.Single(second.Events, "delete");
        Assert.Equal(["Late", "Top"], Windows.Windows.Select(window => window.config.name));
    }

    [Fact]
    public void Nothing_that_a_window_started_outlives_it_even_if_its_deletion_fails()
    {
        ProbeWindow window = Open(Plain, (ProbeWindow created) => created.GetBusy());
        Host.Tap(window.FindObject("Button"));
        window.WhenDeleting = () => throw new InvalidOperationException("broken");
        window.CloseSelf();
        // A delay asked for after closing must not fire either.
        window.DelayNow();
        // The new window takes over the pooled object, so a click handler left on the button would
        // add an event to the old window.
        Host.Tap(Open(Plain).FindObject("Button"));
        // Outlasts the one-second delay, the tween and the repeating task.
        Host.Run(2);

        Assert.Equal(["focus", "create", "click", "blur", "delete"], window.Events);
        Host.ExpectError("broken");
    }

    [Fact]
    public void After_many_openings_and_an_idle_minute_no_asset_is_loaded_and_no_timer_runs()
    {
        // A set, so the fifty windows add their common prefab once and the atlas makes the second
        // entry.
        HashSet<EngineObject> assets = [];
        Catalogue.Supplied.Add("Faces", () => new SpriteAtlas("Faces", new Dictionary<string, Sprite> { ["fox"] = new("fox") }));
        ResourceManager.Instance.LoadSpriteAtlas("Faces", atlas => assets.Add(atlas), holdingTime: 1);
        for (int i = 0; i < 50; i++)
        {
            ProbeWindow window = Open(Shop, (ProbeWindow created) => created.GetBusy());
            assets.Add(window.gameObject.GetPrefab()!);
            window.Find<Image>("Button").LoadSpriteFromAtlas("Faces", "fox");
            // Waits 0, 1 or 2 frames, so windows close at different stages of the sprite's load.
            Host.Step(i % 3);
            window.CloseSelf();
        }

        Host.Run(30);
        // The atlas's own holding time of 1 second is long over, so one use is left for each
        // asset, however many windows came and went.
        Assert.Equal([1, 1], assets.Select(Catalogue.UseCount));
        // Brings the idle time to 62 seconds, past the minute after which the pool destroys its
        // instances, and with them the last uses go.
        Host.Run(32);
        Assert.All(assets, asset => Assert.True(asset.IsDestroyed));

        // The one that is left is the pool's own expiry check.
        Assert.Equal((1, 0), (Timers.Tasks.Count, Tween.RunningCount));
    }

    [Fact]
    public void A_mediator_registered_by_hand_keeps_its_view()
    {
        // The name is taken before the window opens, so the window's own mediator is refused with
        // an error and the existing view is left alone.
        Facade.Instance.RegisterMediator(new ProbeMediator("mine"));
        Open(Shop);

        Assert.Equal("mine", Facade.Instance.RetrieveMediator(ProbeMediator.NAME)!.ViewComponent);
        Host.ExpectError($"Type of {ProbeMediator.NAME} was exist");
    }

    /// <summary>
    /// Works for records that name ProbeWindow as their class, because of the cast. Userdata given
    /// as an Action on a ProbeWindow runs during the step, so its effects are there when this
    /// returns.
    /// </summary>
    private ProbeWindow Open(UIWindowParams record, object? userdata = null)
    {
        var window = (ProbeWindow)Windows.OpenWindow(record, userdata)!;
        Host.Step();
        return window;
    }
}
