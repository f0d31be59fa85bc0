/*
 * Checks the pool of game objects through the extension methods on a template: making a pool,
 * spawning, recycling, expiry and filling at start-up. Each test builds its own pool from one
 * template and then looks at which instance comes back, which are destroyed, and how often the
 * pool warned.
 */
namespace QuillonFramework.Tests;

public sealed class GameObjectPoolTests : FrameworkTest
{
    /// <summary>
    /// A part of the pool's warning, used to count how often it turned an instance away.
    /// </summary>
    private const string Refused = "has been recycled or not in pooled";

    /// <summary>
    /// Field initializers run before the base constructor's body, so the template is made before
    /// the first frame.
    /// </summary>
    private readonly GameObject template = GameObject.CreateDetached("Spark");

    [Fact]
    public void Recycled_instances_come_back_oldest_first_at_their_new_place()
    {
        template.CreatePool();
        (GameObject first, GameObject second) = (template.Spawn(), template.Spawn());
        // The first goes back ahead of the second, which RecycleAll returns, and this fixes the
        // order in which they are spawned below.
        first.Recycle();
        template.RecycleAll();
        Assert.Equal((0, 2, false), (template.CountSpawned(), template.CountPooled(), second.ActiveSelf));

        Transform parent = new GameObject("Parent").Transform;
        parent.Position = Vector3.UnitY;
        // The position is local to the parent: (0, 1, 0) plus (1, 0, 0) gives the (1, 1, 0)
        // expected below.
        Assert.Same(first.Transform, template.Transform.Spawn(parent, Vector3.UnitX));
        Assert.Equal(
            ("Spark(Spawn)", true, new Vector3(1, 1, 0)), (first.Name, first.ActiveInHierarchy, first.Transform.Position));
        Assert.Same(second, template.Spawn());
        Assert.Null(second.Transform.Parent);
    }

    [Fact]
    public void What_the_pool_does_not_hold_is_destroyed_with_a_warning()
    {
        // Spawned before there is a pool, so the pool does not know this instance and its
        // recycling brings the first warning. The second return of twice and the late return of
        // orphan bring the other two.
        GameObject plain = template.Spawn();
        template.CreatePool();
        (GameObject twice, GameObject orphan) = (template.Spawn(), template.Spawn());
        plain.Recycle();
        twice.Recycle();
        twice.Recycle();
        Assert.NotSame(twice, template.Spawn());
        template.DestroyPooled();
        orphan.Recycle();
        Host.Step();

        Assert.Equal(3, Warnings(Refused));
        Assert.All([plain, twice, orphan], instance => Assert.True(instance.IsDestroyed));
    }

    [Fact]
    public void An_instance_expires_after_a_minute_of_idleness_and_one_in_use_never_does()
    {
        template.CreatePool();
        (GameObject idle, GameObject used) = (template.Spawn(), template.Spawn());
        // Goes back and is spawned again at once, so its short rest must not count against it
        // later.
        used.Recycle();
        template.Spawn();
        Host.Run(10);
        idle.Recycle();

        Host.Run(59.9);
        Assert.False(idle.IsDestroyed);
        // The idle instance is now 61.1 seconds old in the pool. The margin beyond a minute leaves
        // room for a check that does not run in every frame.
        Host.Run(1.2);
        Assert.Equal((true, false), (idle.IsDestroyed, used.IsDestroyed));
        Assert.NotSame(idle, template.Spawn());
    }

    [Fact]
    public void An_instance_that_went_down_with_its_parent_is_forgotten()
    {
        template.CreatePool();
        var parent = new GameObject("Parent");
        GameObject instance = template.Spawn(parent.Transform);
        parent.Destroy();
        // Long enough for the expiry check to come by. Recycling the destroyed instance afterwards
        // is passed over without a warning.
        Host.Run(61);

        Assert.Equal(0, template.CountSpawned());
        instance.Recycle();
        Assert.Equal(0, Warnings(Refused));
    }

    [Fact]
    public void A_start_up_pool_is_filled_at_the_first_frame()
    {
        GameObjectPool.Instance.startupPoolMode = StartupPoolMode.Start;
        GameObjectPool.Instance.startupPools = [new StartupPool { prefab = template, size = 4 }];
        Host.Step();

        // The copies wait switched off, while the template itself stays as it was.
        Assert.Equal(4, template.GetPooled().Count(copy => copy is { ActiveSelf: false, Name: "Spark(Spawn)" }));
        Assert.True(template.ActiveSelf);
    }
}
