namespace Tovrel.Engine.BehaviourTrees;

/// <summary>A leaf that does something when it starts, and succeeds in the same tick.</summary>
public abstract class ActionNode : TreeNode
{
    protected override NodeStatus OnUpdate() => NodeStatus.Success;
}
