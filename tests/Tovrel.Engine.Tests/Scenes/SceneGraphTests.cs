/*
 * Checks how game objects and their behaviours live through frames: creation, enabling, pausing,
 * destruction, copying from templates, scene unloading and placement. The tests drive the engine
 * by hand through the host, so frames pass only when a test calls Step or Runtime.Frame. Recorder
 * lists the callbacks it receives in order, and Take hands that list over and empties it, so an
 * assertion sees just what happened since the previous one. Dispose shuts the host down after each
 * test.
 */
namespace Tovrel.Engine.Tests.Scenes;

public sealed class SceneGraphTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_behaviour_is_created_inside_the_call_and_ticks_in_the_order_of_the_frame()
    {
        var node = new GameObject("Node");
        Recorder recorder = node.AddComponent<Recorder>();
        Assert.Equal("created enabled", recorder.Take());

        // A frame of 0.045 seconds brings two fixed steps due. Both run after the first-frame
        // callback and before the ordinary frame callback.
        host.Step(1, 0.045f);
        Assert.Equal("first fixed fixed frame late", recorder.Take());

        node.SetActive(false);
        host.Step();
        node.SetActive(true);
        // One millisecond is too short for a fixed step, so "fixed" is absent. "first" is absent
        // too, because enabling a behaviour again does not repeat its first frame. The step taken
        // while the node was inactive left no entry either.
        host.Step(1, 0.001f);
        Assert.Equal("disabled enabled frame late", recorder.Take());

        Runtime.SetPaused(true);
        // A frame run while paused adds nothing between "paused" and "resumed".
        Runtime.Frame();
        Runtime.SetPaused(false);
        Runtime.Quit();
        Assert.Equal("paused resumed quit disabled destroyed", recorder.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("Parent");
        GameObject child = parent.AddChild("Child");
        GameObject rescued = parent.AddChild("Rescued");

        parent.Destroy();
        // The move comes after Destroy but before the frame ends, and it still saves the object:
        // what hangs below the parent when the frame ends is what goes with it.
        rescued.Transform.SetParent(null, keepWorldPose: true);
        Assert.True(child.Exists() && child.IsDoomed);

        host.Step();
        Assert.False(child.Exists() || child.Transform.Exists());
        Assert.True(rescued.ActiveInHierarchy);
    }

    [Fact]
    public void A_template_never_runs_and_its_copy_refers_to_its_own_parts()
    {
        var template = GameObject.CreateDetached("Card");
        GameObject face = template.AddChild("Frame").AddChild("Face");
        face.SetActive(false);
        var outsider = new GameObject("Outsider");
        Recorder original = template.AddComponent<Recorder>();
        // One link points inside the template and one outside it, since copying must treat them
        // differently: the first is redirected to the copy's own Face, the second stays as it is.
        original.Links = [face, outsider];

        GameObject copy = template.Instantiate();

        Assert.Equal("", original.Take());
        Assert.Equal("created enabled", copy.GetComponent<Recorder>()!.Take());
        Assert.Equal([copy.Transform.Find("Frame/Face")!.GameObject, outsider], copy.GetComponent<Recorder>()!.Links);
        // The template's own list must be unchanged, which fails if the copy shares the list and
        // rewrites it in place.
        Assert.Equal([face, outsider], original.Links);
    }

    [Fact]
    public void Unloading_a_scene_takes_its_objects_and_leaves_the_rest()
    {
        var template = GameObject.CreateDetached("Scene");
        template.AddChild("Root");
        Scene boot = SceneManager.Load("Boot", template, LoadSceneMode.Single);
        // Battle becomes the active scene before the two objects are made, so they belong to it
        // and would go with it; KeepAcrossScenes takes only the service out of its reach.
        Scene battle = SceneManager.ActiveScene = SceneManager.Load("Battle", template, LoadSceneMode.Additive);
        (GameObject unit, GameObject service) = (new("Unit"), new("Service"));
        service.KeepAcrossScenes();

        SceneManager.Unload(battle);

        Assert.Equal((false, true, true), (unit.Exists(), service.Exists(), boot.FindRoot("Root").Exists()));
        Assert.Same(boot, SceneManager.ActiveScene);
    }

    [Fact]
    public void A_behaviour_that_throws_does_not_stop_the_others()
    {
        // The faulty behaviour is created ahead of the recorder, so its exception has the chance
        // to cut the recorder's frame short.
        new GameObject("Faulty").AddComponent<Faulty>();
        Recorder recorder = new GameObject("Sound").AddComponent<Recorder>();

        host.Step();

        host.ExpectError("broken");
        Assert.EndsWith("frame late", recorder.Take());
    }

    [Fact]
    public void Children_follow_a_turned_parent_and_rectangles_follow_their_anchors()
    {
        var parent = new GameObject("Parent");
        Transform child = parent.AddChild("Child").Transform;
        child.LocalPosition = Vector3.UnitZ;
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // A quarter turn about Y carries the child's local Z offset onto the world X axis.
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(30, -120, 45), Rotations.Euler(30, -120, 45).ToEuler()) < 1e-3f);

        var panel = GameObject.CreateDetached("Panel", ui: true);
        RectTransform bar = panel.AddChild("Bar").RectTransform!;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (bar.SizeDelta, bar.AnchoredPosition) = (new Vector2(-20, 40), new Vector2(0, -5));
        // The panel is sized last, so the bar has to follow its anchors. Width is 400 - 20 = 380
        // and height 0 + 40 = 40. The pivot sits on the top edge, 150 above the panel's centre,
        // and 5 lower gives 145.
        panel.RectTransform!.Size = new Vector2(400, 300);
        Assert.Equal((new Vector2(380, 40), new Vector3(0, 145, 0)), (bar.Size, bar.Position));
    }

    private sealed class Faulty : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }

    private sealed class Recorder : Behaviour
    {
        private readonly List<string> calls = [];

        [Data]
        public List<GameObject> Links { get; set; } = [];

        public string Take()
        {
            string text = string.Join(' ', calls);
            calls.Clear();
            return text;
        }

        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnFirstFrame() => calls.Add("first");

        protected override void OnFixedStep() => calls.Add("fixed");

        protected override void OnFrame() => calls.Add("frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");

        protected override void OnPause(bool paused) => calls.Add(paused ? "paused" : "resumed");

        protected override void OnQuit() => calls.Add("quit");
    }
}
