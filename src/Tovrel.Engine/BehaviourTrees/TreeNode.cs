namespace Tovrel.Engine.BehaviourTrees;

/// <summary>A node of a behaviour tree. Content names it by its class, and sets its members marked <c>[Data]</c>.</summary>
public abstract class TreeNode
{
    private bool isRunning;

    /// <summary>Whether it is made of other nodes.</summary>
    internal virtual bool TakesChildren => false;

    internal List<TreeNode> Children { get; } = [];

    /// <summary>The tree's shared integers.</summary>
    internal Dictionary<string, int> Variables { get; set; } = null!;

    internal NodeStatus Tick()
    {
        if (!isRunning)
        {
            isRunning = true;
            OnStart();
        }

        NodeStatus status = OnUpdate();
        if (status != NodeStatus.Running)
        {
            Stop();
        }

        return status;
    }

    /// <summary>Its next tick starts it afresh, with all below it.</summary>
    internal void Stop()
    {
        if (isRunning)
        {
            isRunning = false;
            Children.ForEach(static child => child.Stop());
        }
    }

    /// <summary>Runs each time the tree enters the node, before its first tick.</summary>
    protected virtual void OnStart() { }

    protected abstract NodeStatus OnUpdate();
}
