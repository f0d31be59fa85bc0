namespace Tovrel.Engine.BehaviourTrees;

/// <summary>A leaf that succeeds when its test holds and fails otherwise. It is asked anew at every visit.</summary>
public abstract class ConditionNode : TreeNode
{
    protected abstract bool Holds();

    protected sealed override NodeStatus OnUpdate() => Holds() ? NodeStatus.Success : NodeStatus.Failure;
}
