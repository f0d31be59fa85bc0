namespace Tovrel.Engine.BehaviourTrees;

/// <summary>Ticks a tree in every frame while it is enabled. Disabling it pauses the tree where it is.</summary>
public sealed class BehaviourTree : Behaviour
{
    private Dictionary<string, int> variables = [];
    private TreeNode? root;

    /// <summary>Setting it starts a copy of that tree from its root.</summary>
    public BehaviourTreeAsset? Content
    {
        get;
        set
        {
            field = value;
            variables = [];
            root = value?.Instantiate(variables);
        }
    }

    public bool RestartWhenComplete { get; set; }

    /// <summary>A shared integer; 0 for one that the tree does not declare.</summary>
    public int GetInteger(string name) => variables.GetValueOrDefault(name);

    protected override void OnFrame()
    {
        if (root?.Tick() is not NodeStatus.Running && !RestartWhenComplete)
        {
            root = null;
        }
    }
}
