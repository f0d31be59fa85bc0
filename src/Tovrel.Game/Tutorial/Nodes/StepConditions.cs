using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>The step fits the level being played, and its target is on screen.</summary>
public sealed class GuideCanAction : ConditionNode
{
    [Data]
    public int guideId;

    [Data]
    public int guideIndex;

    protected override bool Holds() => GuidanceManager.Instance.CheckGuideCondition(guideId, guideIndex);
}

/// <summary>The step lies before the current one.</summary>
public sealed class GuideIsComplete : ConditionNode
{
    [Data]
    public int guideId;

    [Data]
    public int guideIndex;

    protected override bool Holds() => GuidanceManager.Instance.IsCompleted(guideId, guideIndex);
}

/// <summary>The overlay is up.</summary>
public sealed class GuideTaskIsRunning : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.WindowIsOpen();
}

/// <summary>A script has called <see cref="GuideProxy.SetStep42Complete"/> in this run.</summary>
public sealed class Step42IsComplete : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.Step42IsComplete();
}
