/*
 * Covers the framework's singletons, its application entry and the creation of classes by name.
 * The nested Service and Entry stand in for a game's classes and record what the framework calls
 * on them. The tests drive the host through steps, launch and quit, and then compare those
 * records, the current instance or the logged errors.
 */
namespace QuillonFramework.Tests;

public sealed class SingletonTests : FrameworkTest
{
    [Fact]
    public void A_service_is_made_once_and_never_again_until_the_next_start()
    {
        Service service = Service.Instance;
        Assert.Same(service, Service.Instance);
        Assert.Equal($"(Singleton) {typeof(Service).FullName}", service.Name);
        Assert.Same(SingletonParent.Instance.Transform, service.Transform.Parent);

        // After this, Instance gives null and one warning instead of making a second service; only
        // a new launch lifts that.
        Service.DestroyInstance();
        Host.Step();
        Assert.Null(Service.Instance);
        Assert.Equal(1, Warnings("already destroyed"));

        Host.Launch();
        Assert.NotNull(Service.Instance);
    }

    [Fact]
    public void A_service_that_stands_in_a_scene_is_used_and_goes_with_it()
    {
        var template = GameObject.CreateDetached("Level");
        // The service that is already in the scene is adopted, which its name shows: one made on
        // demand would be called "(Singleton) ...".
        template.AddChild("Placed").AddComponent<Service>();
        Scene scene = SceneManager.Load("Level", template, LoadSceneMode.Additive);
        Assert.Equal("Placed", Service.Instance.Name);

        SceneManager.Unload(scene);
        Assert.Null(Service.Instance);
    }

    /// <summary>
    /// One frame of 0.101 seconds holds five fixed steps of 0.02, with 0.001 left over, but only
    /// one update and one late update of the full length.
    /// </summary>
    [Theory]
    [InlineData(UpdateMode.FIXED_UPDATE, 5, 0.02f)]
    [InlineData(UpdateMode.UPDATE, 1, 0.101f)]
    [InlineData(UpdateMode.LATE_UPDATE, 1, 0.101f)]
    public void A_service_ticks_in_its_own_phase_only(UpdateMode mode, int ticks, float delta)
    {
        Service.Instance.updateMode = mode;
        Host.Step(1, 0.101);

        // Comparing the whole list also catches ticks from a phase other than the chosen one.
        Assert.Equal(Enumerable.Repeat(delta, ticks), Service.Instance.Deltas);
    }

    [Fact]
    public void The_entry_runs_its_steps_in_order_and_stops_before_the_mediator_cache_goes()
    {
        Entry entry = new GameObject("Entry").AddComponent<Entry>();
        Host.Step(2);
        // Quitting is what brings the final "stop"; afterwards no proxy may be left registered.
        Host.Quit();

        Assert.Equal(["proxies", "commands", "mediators", "systems", "stop"], entry.Steps);
        Assert.Empty(Facade.Instance.ProxyNames);
    }

    /// <summary>
    /// Each name misses for a different reason, and the error must end with what the game does have
    /// under the class's short name. Service exists only as a nested class, so it is listed by its
    /// full reflection name with a plus sign.
    /// </summary>
    [Theory]
    [InlineData("Game.Nobody", "has no class called Nobody")]
    [InlineData("QuillonFramework.UIWindow", "has no class called UIWindow")]
    [InlineData("Game.Stray", "has Stray in no namespace")]
    [InlineData("Game.Service", "has Service as QuillonFramework.Tests.SingletonTests+Service")]
    public void Only_the_games_own_classes_are_created_by_name_and_a_miss_names_the_namesakes(string name, string found)
    {
        Assert.Null(AssemblyActivator.CreateInstance(name));

        Assert.EndsWith($"; the game {found})", Assert.Single(Host.Errors));
        Host.ExpectError($"Cannot find class type: {name} (the name must be exact");
    }

    private sealed class Service : SingletonBehaviour<Service>
    {
        public List<float> Deltas { get; } = [];

        protected override void OnUpdate(float deltaTime) => Deltas.Add(deltaTime);
    }

    private sealed class Entry : ApplicationEntry
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Goes straight on to the start, as there are no configurations to load here.
        /// </summary>
        protected override void InitializeLoadConfigs() => OnStart();

        protected override void InitializeProxy() => Note("proxies");

        protected override void InitializeCommands() => Note("commands");

        protected override void InitializeMediator() => Note("mediators");

        protected override void InitializeComponentSystem() => Note("systems");

        protected override void OnStop() => Note("stop");

        /// <summary>
        /// Writes "no cache" in place of the step when the mediator cache is missing, so the
        /// expected list proves both the order and that the cache was there throughout, including
        /// at the stop.
        /// </summary>
        private void Note(string step) => Steps.Add(Facade.RetrieveProxy(MediatorCacheProxy.NAME) is null ? "no cache" : step);
    }
}
