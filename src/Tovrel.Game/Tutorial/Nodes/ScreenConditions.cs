using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>The current step's first, second or third control is on screen.</summary>
public sealed class GuideTargetExist : ConditionNode
{
    [Data]
    public int btnIndex;

    protected override bool Holds() => GuidanceManager.Instance.IsGuideTargetExist(btnIndex);
}

/// <summary>A control of a window is on screen.</summary>
public sealed class GuideTargetComponentExist : ConditionNode
{
    [Data]
    public string windowName = "";

    [Data]
    public string targetName = "";

    protected override bool Holds() => GuidanceManager.IsOnScreen(windowName, targetName);
}

/// <summary>A window is open or loading.</summary>
public sealed class TargetWindowIsOpen : ConditionNode
{
    [Data]
    public string windowName = "";

    protected override bool Holds() => UIManager.Instance.GetWindow(windowName) is not null;
}
