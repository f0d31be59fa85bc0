using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>Shows a step, which becomes the current one.</summary>
public sealed class GuideAction : ActionNode
{
    [Data]
    public int guideId;

    [Data]
    public int guideInx;

    protected override void OnStart() => GuidanceManager.Instance.ActionGuide(guideId, guideInx);
}

/// <summary>Moves past the current step, and saves.</summary>
public sealed class CompleteGuide : ActionNode
{
    protected override void OnStart() => GuidanceManager.Instance.CompleteGuide(save: true);
}

/// <summary>Takes the overlay away. The board stays blocked until a step is completed.</summary>
public sealed class BreakOffGuide : ActionNode
{
    protected override void OnStart() => GuidanceManager.Instance.CloseGuideWindow();
}
