namespace Game;

public sealed partial class TaskProxy
{
    /// <summary>Picks one task of each kind of goal.</summary>
    public void InitDailyTask()
    {
        record.lastRefreshTime = Clock.Now.Ticks;
        record.dailyTasks =
            [.. FreshTasks(TaskStateEnum.DailyTaskType).GroupBy(task => task.cType).Select(kind => Utility.Pick([.. kind]))];
    }

    /// <summary>A pick that the clock now puts in the future counts as made now, so the next comes a day from now.</summary>
    public void HoldToClock()
    {
        if (SavedTime.NotAfterNow(ref record.lastRefreshTime))
        {
            OnSaveData();
        }
    }

    public void UpdateNewTaskInfo()
    {
        InitDailyTask();
        OnSaveData();
        SendNotification(Notice.ON_DAILYTASK_RENEW);
        SendNotification(Notice.ON_TASK_TIPSHOW);
    }

    public SaveTaskBaseData GetDailyTask(int index) => dailyTask[index];

    public List<SaveTaskBaseData> GetUnCompleteDailyTask() =>
        dailyTask.FindAll(task => task.taskState != TaskItemStateEnum.Finished);

    public bool CheckDailyTaskRedPoint() => dailyTask.Exists(task => task.IsClaimable);

    /// <summary>Adds progress to the daily tasks of one kind.</summary>
    public void ModDailyTask(int taskType, float taskProgress)
    {
        bool changed = false;
        foreach (SaveTaskBaseData task in dailyTask)
        {
            if (task.cType == taskType)
            {
                float before = task.value;
                task.value = Math.Max(Math.Min(before + taskProgress, task.maxValue), 0);
                changed |= task.value != before;
                if (task.value >= task.maxValue)
                {
                    Complete(task);
                }
            }
        }

        // Every kill comes through here, and most move no task.
        if (changed)
        {
            OnSaveData();
        }
    }

    public void UpdateDailyTaskData()
    {
        dailyTask.FindAll(task => task is { IsClaimable: true, taskState: TaskItemStateEnum.UnComplete }).ForEach(Complete);
        DailyTaskSort();
        OnSaveData();
    }

    public void DailyTaskSort()
    {
        dailyTask.Sort(TaskidSort);
        TaskProgressSort();
    }

    /// <summary>Waiting rewards first, then open tasks with the nearest goal on top, then those claimed.</summary>
    public void TaskProgressSort()
    {
        List<SaveTaskBaseData> waiting = dailyTask.FindAll(task => task.taskState == TaskItemStateEnum.Completed);
        List<SaveTaskBaseData> open = dailyTask.FindAll(task => task.taskState == TaskItemStateEnum.UnComplete);
        open.Sort(TaskProgreSort);
        record.dailyTasks = [.. waiting.Union(open).Union(dailyTask)];
    }

    public int TaskidSort(SaveTaskBaseData a, SaveTaskBaseData b) => a.id - b.id;

    /// <summary>The task nearer to its goal first; of two equally near, the lower id.</summary>
    public int TaskProgreSort(SaveTaskBaseData a, SaveTaskBaseData b) =>
        (b.value / b.maxValue, a.id).CompareTo((a.value / a.maxValue, b.id));

    public int GetDailyTaskGift(int index, bool isDouble)
    {
        if (dailyTask.FindLast(task => task.id == index) is not { IsClaimable: true } claimed)
        {
            return 0;
        }

        claimed.taskState = TaskItemStateEnum.Finished;
        UpdateDailyTaskData();
        return Claimed(index, Notice.ON_DAILYTASK_FINISH);
    }

    private void Complete(SaveTaskBaseData task)
    {
        if (task.taskState == TaskItemStateEnum.UnComplete)
        {
            task.taskState = TaskItemStateEnum.Completed;
        }

        SendNotification(Notice.ON_TASKSTATE_CHANGE, task.id);
    }
}
