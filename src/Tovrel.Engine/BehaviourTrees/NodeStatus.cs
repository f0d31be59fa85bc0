/*
 * Tells TreeNode.Tick whether a node goes on or has ended.
 */
namespace Tovrel.Engine.BehaviourTrees;

public enum NodeStatus
{
    Running,
    Success,
    Failure,
}
