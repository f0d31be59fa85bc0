using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>One of the numbered conditions of <see cref="GuideConditionType"/>.</summary>
public sealed class GuideTaskCondition : ConditionNode
{
    [Data]
    public ConditionParams param;

    protected override bool Holds() => GuidanceManager.Instance.CheckCondition(param.conditionType, param.param);
}

/// <summary>A hero is at exactly that level.</summary>
public sealed class HeroLvCondition : ConditionNode
{
    [Data]
    public int hero;

    [Data]
    public int lv;

    protected override bool Holds() => GuidanceManager.Instance.HeroLevelCondition(hero, lv);
}

/// <summary>A new player's gift has been claimed.</summary>
public sealed class IsReceiveNewWelfare : ConditionNode
{
    protected override bool Holds() => GuidanceManager.Instance.IsRecaeiveNewWelfare();
}
