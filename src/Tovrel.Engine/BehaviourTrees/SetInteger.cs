namespace Tovrel.Engine.BehaviourTrees;

/// <summary>Writes one of the tree's shared integers.</summary>
public sealed class SetInteger : ActionNode
{
    [Data]
    public string Name { get; set; } = "";

    [Data]
    public int Value { get; set; }

    protected override void OnStart() => Variables[Name] = Value;
}
