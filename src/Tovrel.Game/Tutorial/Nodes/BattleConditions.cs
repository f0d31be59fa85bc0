using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>A battle scene is loaded.</summary>
public sealed class SkipToBattleScene : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.CurMapIsBattleScene();
}

/// <summary>The battle is at its last part.</summary>
public sealed class IsChapterEndLevel : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.IsChapterEndLevel();
}

/// <summary>The drag lesson's move is done, which ends step (5, 3).</summary>
public sealed class Step52IsComplete : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.Step52Complete();
}

/// <summary>The drag lesson's swap is done, which ends step (5, 5).</summary>
public sealed class Step54IsComplete : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.Step54Complete();
}
