/*
 * Checks entities, their components and the systems that process them, together with object
 * loading and the pools beneath. The constructor sets up three systems that ask for one, two and
 * three component classes, and the tests compare their member counts or the steps that One counts
 * on each component. Destroyed entities and components are reused, so many tests look for the same
 * instance coming back, or for it not coming back twice.
 */
namespace QuillonFramework.Tests;

public sealed class EntityTests : FrameworkTest
{
    public EntityTests()
    {
        SupplyTemplate("Fox");
        One.Instance.Initialize();
        Two.Instance.Initialize();
        Three.Instance.Initialize();
    }

    /// <summary>
    /// The number of entities held by One, Two and Three, in that order.
    /// </summary>
    private static (int, int, int) Members =>
        (One.Instance.Entities.Count, Two.Instance.Entities.Count, Three.Instance.Entities.Count);

    [Fact]
    public void A_recycled_entity_is_a_new_one_with_a_fresh_pose()
    {
        Entity entity = Entity.Create("key");
        entity.Position = Vector3.One;
        Assert.Equal(1_000_000ul, entity.GUID);
        entity.Destroy();
        // A second call must not put the entity in the pool again. If it did, the two Create calls
        // at the end would hand out the same instance twice.
        entity.Destroy();
        Assert.Equal((0ul, ""), (entity.GUID, entity.UUID));
        Assert.Null(EntityManager.Instance.Find(1_000_000));

        Assert.Same(entity, Entity.Create());
        // The instance is the old one, but its number moves on from 1,000,000 to 1,000,001 and its
        // position is back at zero, so an old number no longer finds it.
        Assert.Equal((1_000_001ul, Vector3.Zero), (entity.GUID, entity.Position));
        Assert.NotSame(entity, Entity.Create());
    }

    [Fact]
    public void Systems_hold_an_entity_while_it_has_components_of_exactly_their_classes()
    {
        Entity entity = Entity.Create();
        // Systems match the exact class, so a component derived from X does not bring the entity
        // into a system for X.
        entity.AddComponent<DerivedX>();
        Assert.Equal((0, 0, 0), Members);
        X x = entity.AddComponent<X>();
        entity.AddComponent<Velocity>();
        Assert.Equal((1, 0, 0), Members);
        entity.AddComponent<Y>();
        Assert.Equal((1, 1, 1), Members);
        // X is needed by all three systems, so its loss takes the entity out of each of them.
        x.Destroy();
        Assert.Equal((0, 0, 0), Members);
        Assert.Empty(Three.Instance.Components3);
    }

    [Fact]
    public void A_system_never_processes_a_component_that_has_gone_back_to_the_pool()
    {
        Entity entity = Entity.Create();
        (X first, X second) = (entity.AddComponent<X>(), entity.AddComponent<X>());
        // The entity still has an X and stays in the system, which must now turn to the second
        // component instead of the recycled first.
        first.Destroy();
        Host.Step();

        Assert.Equal((0, 1), (first.Steps, second.Steps));
    }

    [Fact]
    public void The_entity_after_one_that_leaves_waits_a_tick_and_a_newcomer_does_not()
    {
        X[] all = [.. Enumerable.Range(0, 3).Select(_ => Entity.Create().AddComponent<X>())];
        X newcomer = new();
        // The first entity leaves in the middle of the pass and the second misses its turn, hence
        // the 0. The third adds an entity during the same pass, which is still reached, hence the
        // final 1.
        all[0].OnStep = () => all[0].Entity.Destroy();
        all[2].OnStep = () => Entity.Create().AddComponent(newcomer);
        Host.Step();

        Assert.Equal([1, 0, 1, 1], all.Append(newcomer).Select(x => x.Steps));
    }

    [Fact]
    public void A_component_that_takes_its_entity_with_it_is_recycled_once()
    {
        Entity entity = Entity.Create();
        // Detaching the fuse destroys its entity, which in turn lets go of its components while
        // the fuse is already on its way out. Had it been recycled twice, the two spawns below
        // would return one instance.
        entity.AddComponent<Fuse>().Destroy();

        Assert.False(entity.IsAlive);
        Assert.NotSame(ReferencePool.Instance.SpawnInstance<Fuse>(), ReferencePool.Instance.SpawnInstance<Fuse>());
    }

    [Fact]
    public void A_loaded_object_takes_the_pose_and_outstays_the_entity_by_the_delay()
    {
        Entity entity = Entity.Create();
        object? heard = null;
        entity.LoadGameObject("Fox", null, (_, userdata) => heard = userdata, "hello");
        // The position is set while the load is still pending, and the object takes it over when
        // it arrives in the next frame.
        entity.Position = Vector3.UnitZ;
        Host.Step();
        GameObject go = entity.gameObject!;
        Assert.Equal(("hello", "Fox", Vector3.UnitZ), (heard, entity.name, go.Transform.Position));
        Assert.Same(entity, Entity.Create(go));

        // The object stays active at 1.4 seconds and is switched off by 1.6, on either side of the
        // delay of 1.5.
        entity.Destroy(1.5f);
        Host.Run(1.4);
        Assert.True(go.ActiveSelf);
        Host.Run(0.2);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_late_load_does_not_bind_to_the_entity_that_has_taken_over_the_object()
    {
        Entity entity = Entity.Create();
        entity.LoadGameObject("Fox", null, (_, _) => Log.Error("called back"));
        entity.Destroy();
        // The same instance now stands for another entity, so comparing references would not
        // reveal that the load is out of date. The loaded object ends up in the pool, and the
        // callback is not run.
        Assert.Same(entity, Entity.Create());
        Host.Step();

        Assert.Null(entity.gameObject);
        Assert.Equal(1, GameObjectPool.CountAllPooled());
    }

    [Fact]
    public void A_missing_template_is_reported_and_the_entity_lives_on()
    {
        Entity entity = Entity.Create();
        entity.LoadGameObject("Nobody", null, (_, _) => Log.Error("called back"));
        Host.Step();

        Assert.True(entity.IsAlive);
        Host.ExpectError("LoadGameObject error: Nobody");
        Host.ExpectError("Cannot load");
    }

    [Fact]
    public void An_object_placed_in_a_scene_joins_with_its_wrapped_component()
    {
        var go = new GameObject("Cloud");
        go.AddComponent<VelocityComponent>().Value = Vector3.UnitX;
        Host.Step();

        Assert.Equal(Vector3.UnitX, Entity.Create(go).GetComponent<Velocity>()!.Value);
    }

    [Fact]
    public void Once_warm_the_timers_the_sweep_the_systems_and_the_pools_allocate_nothing()
    {
        Entity.Create().LoadGameObject("Fox");
        Entity.Create().AddComponent<X>();
        Timers.AddRepeatTask(0, 0.1f, 0, () => false);
        // Returning false keeps this task going, so each frame makes and destroys one entity with
        // two components.
        Timers.AddFrameExecuteTask(() =>
        {
            Entity bullet = Entity.Create();
            bullet.AddComponent<X>();
            bullet.AddComponent<Y>();
            bullet.Destroy();
            return false;
        });
        // More than a minute has to pass first, so that the pools are filled and their expiry
        // check has been at work before allocations are counted.
        Host.Run(62);

        Assert.Equal(0, Allocations.Of(() => Host.Step(200, 0.02)));
    }

    private class X : BaseComponent
    {
        public int Steps { get; set; }

        /// <summary>
        /// Run by One during its pass, which lets a test change the set of entities while it is
        /// being walked.
        /// </summary>
        public Action? OnStep { get; set; }
    }

    private sealed class DerivedX : X;

    private sealed class Y : BaseComponent;

    private sealed class Fuse : BaseComponent
    {
        public override void OnDetach(Entity entity)
        {
            entity.Destroy();
            base.OnDetach(entity);
        }
    }

    private sealed class One : ComponentSystem<One, X>
    {
        protected override void OnUpdate(int index, Entity entity, X c)
        {
            c.Steps++;
            c.OnStep?.Invoke();
        }
    }

    private sealed class Two : ComponentSystem<Two, X, Y>
    {
        protected override void OnUpdate(int index, Entity entity, X c1, Y c2) { }
    }

    private sealed class Three : ComponentSystem<Three, X, Y, Velocity>
    {
        protected override void OnUpdate(int index, Entity entity, X c1, Y c2, Velocity c3) { }
    }
}
