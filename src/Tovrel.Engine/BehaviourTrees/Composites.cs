namespace Tovrel.Engine.BehaviourTrees;

/// <summary>Runs its children in turn, within one tick if none of them waits, for as long as they end in one way.</summary>
public abstract class SerialNode(NodeStatus goesOnAfter) : TreeNode
{
    private int current;

    internal override bool TakesChildren => true;

    protected override void OnStart() => current = 0;

    protected override NodeStatus OnUpdate()
    {
        for (; current < Children.Count; current++)
        {
            if (Children[current].Tick() is var status && status != goesOnAfter)
            {
                return status;
            }
        }

        return goesOnAfter;
    }
}

/// <summary>Fails with the first child that fails. Of conditions, it is "and".</summary>
public class Sequence() : SerialNode(NodeStatus.Success);

/// <summary>Succeeds with the first child that succeeds. Of conditions, it is "or".</summary>
public sealed class Selector() : SerialNode(NodeStatus.Failure);

/// <summary>A sequence that is tried again in every frame until it succeeds.</summary>
public sealed class Until : Sequence
{
    protected override NodeStatus OnUpdate()
    {
        NodeStatus status = base.OnUpdate();
        if (status == NodeStatus.Failure)
        {
            OnStart();
        }

        return status == NodeStatus.Success ? status : NodeStatus.Running;
    }
}

/// <summary>A sequence with the opposite result.</summary>
public sealed class Not : Sequence
{
    protected override NodeStatus OnUpdate() => base.OnUpdate() switch
    {
        NodeStatus.Success => NodeStatus.Failure,
        NodeStatus.Failure => NodeStatus.Success,
        _ => NodeStatus.Running,
    };
}

/// <summary>Runs all its children side by side. The first to end decides, and the others are stopped.</summary>
public sealed class Race : TreeNode
{
    internal override bool TakesChildren => true;

    protected override NodeStatus OnUpdate()
    {
        foreach (TreeNode child in Children)
        {
            if (child.Tick() is var status and not NodeStatus.Running)
            {
                return status;
            }
        }

        return NodeStatus.Running;
    }
}
