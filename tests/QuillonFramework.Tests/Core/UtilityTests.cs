/*
 * Checks three helpers that other code leans on: finding or making transforms by path, fetching or
 * adding a component, and a named worker thread with a queue of tasks. The first two run on the
 * engine's objects, while the last waits in real time for another thread.
 */
using QuillonFramework.Extensions;

namespace QuillonFramework.Tests;

public sealed class UtilityTests : FrameworkTest
{
    [Fact]
    public void A_path_is_made_once_and_a_missing_one_is_named()
    {
        Transform root = new GameObject("Root").Transform;
        Transform leaf = root.GetOrAddTransform("a/b/c");
        root.GameObject.SetLayer(Layers.UI);

        // The leaf is already there, so nothing is made, but the given position is still applied
        // to it. The count of 4 below is Root, a, b and c.
        Assert.Same(leaf, root.GetOrAddTransform("a/b/c", Vector3.UnitX, Vector3.Zero));
        Assert.Equal(("Root/a/b/c", Vector3.UnitX, Layers.UI), (leaf.Path, leaf.Position, leaf.GameObject.Layer));
        Assert.Equal(4, root.SelfAndDescendants().Count());
        Assert.Equal(
            "\"Root\" has nothing at \"a/x\".", Assert.Throws<InvalidOperationException>(() => root.Require("a/x")).Message);
    }

    [Fact]
    public void A_component_that_is_there_is_switched_on_only_when_asked()
    {
        var go = new GameObject("Thing");
        go.GetOrAddComponent<NotifierBehaviour>().Enabled = false;

        Assert.False(go.GetOrAddComponent<NotifierBehaviour>().Enabled);
        Assert.True(go.Transform.GetOrAddComponent<NotifierBehaviour>(enable: true).Enabled);
    }

    [Fact]
    public void A_worker_logs_a_failed_task_and_goes_on_to_the_next()
    {
        var ranOn = new TaskCompletionSource<string?>();
        var worker = new MultiThread("Porter");
        worker.Start();
        worker.AddTask(new Job(() => throw new InvalidOperationException("dropped")));
        // The thread's name comes back as the result, which proves that the same worker outlived
        // the exception of the job before.
        worker.AddTask(new Job(() => ranOn.SetResult(Thread.CurrentThread.Name)));

        Assert.True(SpinWait.SpinUntil(() => ranOn.Task.IsCompleted, TimeSpan.FromMinutes(1)));
        worker.Stop();
        Assert.True(ranOn.Task is { Result: "Porter" });
        Host.ExpectError("[Porter Exception]System.InvalidOperationException: dropped");
    }

    private sealed class Job(Action work) : IThreadTask
    {
        public bool Processed { get; set; }

        public void Process() => work();
    }
}
