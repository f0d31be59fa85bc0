namespace Game;

/// <summary>How, and how often, a unit looks for its target.</summary>
public sealed class EnemyFindingComponent : BaseComponent
{
    /// <summary>Frames between two choices.</summary>
    public const int checkInterval = 30;

    public FindTargetGist targetGist;
    public NpcType targetType;

    /// <summary>Frames since the last choice.</summary>
    public int FrameIndex { get; set; }

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        ChooseAtOnce();
    }

    /// <summary>Makes the unit choose in its next fighting frame.</summary>
    public void ChooseAtOnce() => FrameIndex = checkInterval;
}
