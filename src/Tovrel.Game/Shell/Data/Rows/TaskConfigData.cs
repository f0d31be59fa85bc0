namespace Game;

/// <summary>A main or daily task.</summary>
public sealed class TaskConfigData
{
    public int DailyTaskId;
    public TaskStateEnum totalTaskType;

    /// <summary>The text id of a format whose {0} is the goal.</summary>
    public int describe;

    /// <summary>A <see cref="DailyTaskEnum"/>.</summary>
    public int taskType;

    /// <summary>The goal.</summary>
    public float stall1;

    /// <summary>The box that it pays.</summary>
    public int stallReward1;
}
