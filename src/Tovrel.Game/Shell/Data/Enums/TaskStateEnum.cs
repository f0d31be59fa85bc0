namespace Game;

/// <summary>The list that a task belongs to.</summary>
public enum TaskStateEnum
{
    None = 0,
    MainTaskType = 1,
    DailyTaskType = 2,
}
