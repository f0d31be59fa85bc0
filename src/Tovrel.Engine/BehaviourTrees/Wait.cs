/*
 * Keeps running until Seconds have passed on Time.Elapsed since OnStart; zero or less succeeds in
 * the first tick.
 */
namespace Tovrel.Engine.BehaviourTrees;

/// <summary>Succeeds after some game time.</summary>
public sealed class Wait : TreeNode
{
    private double startedAt;

    [Data]
    public float Seconds { get; set; }

    protected override void OnStart() => startedAt = Time.Elapsed;

    protected override NodeStatus OnUpdate() => Time.Elapsed - startedAt < Seconds ? NodeStatus.Running : NodeStatus.Success;
}
