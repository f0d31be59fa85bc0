/*
 * Steps tweens and animators through frames of a quarter second on a headless host and compares
 * the poses with values worked out by hand. The animator tests share one puppet, whose set holds
 * an idle state, one started by a trigger and one held by a boolean. The host is made before each
 * test and disposed after it.
 */
using Tovrel.Engine.Animation;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.Tweening;

namespace Tovrel.Engine.Tests.Animation;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_waits_eases_out_and_completes_once()
    {
        Transform node = new GameObject("Node").Transform;
        int completions = 0;
        node.TweenLocalX(10, 1).WithDelay(0.25f).OnComplete(() => completions++);
        // The tween already exists when the node moves to 2, and must start from there. After 0.75
        // seconds, less the delay of 0.25, it is half way, which eases to three quarters: 2 + 8 *
        // 0.75 = 8.
        node.LocalPosition = new Vector3(2, 0, 0);

        host.Step(3, 0.25f);
        Assert.Equal(8, node.LocalPosition.X, 3);

        host.Step(4, 0.25f);
        Assert.Equal((10, 1), (node.LocalPosition.X, completions));
    }

    [Fact]
    public void A_tween_obeys_the_time_scale_unless_unscaled_and_dies_with_its_target()
    {
        Transform node = new GameObject("Node").Transform;
        Time.Scale = 0;
        node.TweenLocalX(1, 1).OnComplete(() => Assert.Fail("completed"));
        node.TweenLocalY(4, 1).WithEase(Ease.Linear).WithLoops(Tween.Forever, backAndForth: true).Unscaled();

        // In 1.25 unscaled seconds y rises to 4 and comes a quarter of the way back, to 3, while x
        // stands still.
        host.Step(5, 0.25f);
        Assert.Equal(new Vector3(0, 3, 0), node.LocalPosition);

        Time.Scale = 1;
        node.GameObject.Destroy();
        // Time runs again for two seconds, enough for the x tween to complete and fail the test
        // had it outlived its node.
        host.Step(8, 0.25f);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void A_triggered_state_raises_its_event_once_holds_its_pose_and_keeps_counting()
    {
        (Animator animator, Transform arm, Receiver receiver) = Puppet();
        animator.Speed = 2;

        animator.SetTrigger("Hit");
        Play(4);
        // One second at double speed is twice the state's length, hence 2. The event at time 1
        // came once, and the track's last key adds 3 to the arm's resting 1.
        Assert.Equal(("Strike", 2, 1, 4), (animator.State!.Name, animator.NormalizedTime, receiver.Blows, arm.LocalPosition.X));

        // The trigger restarts the state it is already in: half a second at double speed reaches
        // the event again.
        animator.SetTrigger("Hit");
        Play(2);
        Assert.Equal(2, receiver.Blows);

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        Assert.Equal(("Idle", 1), (animator.State.Name, arm.LocalPosition.X));
    }

    [Fact]
    public void A_boolean_holds_its_state_and_what_that_state_moved_returns_to_rest()
    {
        (Animator animator, Transform arm, _) = Puppet();

        animator.SetBool("Big", true);
        Play(6);
        // Both scale tracks multiply: 2 on all axes, and a further 3 on x.
        Assert.Equal(new Vector3(6, 2, 2), arm.LocalScale);

        animator.SetBool("Big", false);
        Play(1);
        Assert.Equal(("Idle", Vector3.One), (animator.State!.Name, arm.LocalScale));
    }

    private static (Animator, Transform, Receiver) Puppet()
    {
        var puppet = new GameObject("Puppet");
        Transform arm = puppet.AddChild("arm").Transform;
        arm.LocalPosition = Vector3.UnitX;
        Animator animator = puppet.AddComponent<Animator>();
        // The first state is the one the animator rests in. The track for "tail" names a child the
        // puppet lacks, which must do no harm to the others.
        animator.Set = new AnimationSet("Puppet",
        [
            new() { Name = "Idle", Length = 1, Loop = true },
            new()
            {
                Name = "Strike", Length = 1, Trigger = "Hit", Events = [new(1, nameof(Receiver.Land))],
                Tracks = [new("arm", AnimatedProperty.X, [new(0, 0), new(1, 3)]), new("tail", AnimatedProperty.Y, [new(0, 1)])],
            },
            new()
            {
                Name = "Swell", Length = 1, Loop = true, While = "Big",
                Tracks = [new("arm", AnimatedProperty.Scale, [new(0, 2)]), new("arm", AnimatedProperty.ScaleX, [new(0, 3)])],
            },
        ]);
        return (animator, arm, puppet.AddComponent<Receiver>());
    }

    private void Play(int quarterSeconds)
    {
        host.Step(quarterSeconds, 0.25f);
        Runtime.Draw(new DrawList());
    }

    private sealed class Receiver : Behaviour
    {
        public int Blows { get; private set; }

        /// <summary>
        /// The animation event finds this method by its name.
        /// </summary>
        public void Land() => Blows++;
    }
}
