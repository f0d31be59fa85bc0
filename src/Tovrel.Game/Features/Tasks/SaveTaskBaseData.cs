using System.Globalization;

namespace Game;

public enum TaskItemStateEnum
{
    None = 0,
    UnComplete = 1,

    /// <summary>The goal is reached and the reward is waiting.</summary>
    Completed = 2,

    /// <summary>The reward has been claimed.</summary>
    Finished = 3,
}

/// <summary>One task, as it is saved.</summary>
public sealed class SaveTaskBaseData
{
    public int id;

    /// <summary>The progress of a daily task. A main task is tested, not counted.</summary>
    public float value;

    public float maxValue;
    public TaskItemStateEnum taskState;
    public TaskStateEnum taskType;

    /// <summary>The kind of goal, a <see cref="DailyTaskEnum"/>.</summary>
    public int cType;

    /// <summary>The task window has not shown this main task yet.</summary>
    public bool isNew;

    /// <summary>A daily task whose reward can be claimed.</summary>
    public bool IsClaimable => value >= maxValue && taskState != TaskItemStateEnum.Finished;

    /// <summary>What a daily task asks for, with its goal filled in.</summary>
    public string Describe()
    {
        DataTableProxy tables = DataTableProxy.Instance;
        return string.Format(CultureInfo.InvariantCulture, tables.GetStringCN(tables.GetTaskDataConfig(id)!.describe), maxValue);
    }

    public static SaveTaskBaseData From(TaskConfigData row) => new()
    {
        id = row.DailyTaskId,
        maxValue = row.stall1,
        taskState = TaskItemStateEnum.UnComplete,
        taskType = row.totalTaskType,
        cType = row.taskType,
        isNew = true,
    };
}
