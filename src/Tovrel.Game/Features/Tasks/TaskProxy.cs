namespace Game;

/// <summary>Daily tasks, which are counted up, and main tasks, which are tested two at a time. Each pays a box.</summary>
public sealed partial class TaskProxy() : Proxy(NAME)
{
    public const string NAME = "Game.TaskProxy";

    /// <summary>A fresh record for every row of the table. The lists are picked from it.</summary>
    private readonly OrderedDictionary<int, SaveTaskBaseData> taskCfgDic = [];

    private TaskSaveData record = new();

    public static TaskProxy Instance => Facade.Instance.GetProxy<TaskProxy>(NAME);

    /// <summary>The lists have been loaded, which happens when the lobby is first built.</summary>
    public bool isLogin { get; private set; }

    public List<SaveTaskBaseData> dailyTask => record.dailyTasks;

    /// <summary>The main tasks not yet claimed.</summary>
    public List<SaveTaskBaseData> mainTask => record.mainTasks;

    public long lastRefreshTimeTicks => record.lastRefreshTime;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>
    /// The record is loaded with the lobby, but checked now, so that the save is never first written with it damaged. One that
    /// has to start afresh is written at once, or the next launch would find it damaged again.
    /// </summary>
    public override void OnRegister()
    {
        if (CharacterProxy.Instance.GetCache(ModelStorage.Task) is not null && Read() is null)
        {
            InitDailyTask();
            InitMainTask();
            OnSaveData();
        }
    }

    public override void OnRemove() => ClearData();

    public void ClearData()
    {
        (record, isLogin) = (new TaskSaveData(), false);
        taskCfgDic.Clear();
    }

    public void InitAllTask()
    {
        taskCfgDic.Clear();
        foreach (TaskConfigData row in (Tables.GetTable<TaskConfigData>(TableNames.Task) ?? []).Values)
        {
            taskCfgDic[row.DailyTaskId] = SaveTaskBaseData.From(row);
        }
    }

    public void OnGetData()
    {
        TaskSaveData? saved = Read();
        record = saved ?? new TaskSaveData();
        if (saved is null)
        {
            InitDailyTask();
            InitMainTask();
        }

        isLogin = true;
    }

    public void OnSaveData() => CharacterProxy.Instance.SetTaskDataCache(Json.Write(record));

    public bool GetTaskRedPoint() => CheckDailyTaskRedPoint() || CheckMainRedPoint();

    /// <summary>Claims a task by its id. The answer is the box to open, or 0 when there was nothing to claim.</summary>
    public int GetTaskGift(int totalType, int index, bool isDouble) => (TaskStateEnum)totalType switch
    {
        TaskStateEnum.DailyTaskType => GetDailyTaskGift(index, isDouble),
        TaskStateEnum.MainTaskType => GetMainTaskGift(index, isDouble),
        _ => 0,
    };

    /// <summary>Brings the tasks of that type up to date and counts them.</summary>
    public int GetMaxCountWithType(int taskType)
    {
        switch ((TaskStateEnum)taskType)
        {
            case TaskStateEnum.DailyTaskType:
                UpdateDailyTaskData();
                return dailyTask.Count;
            case TaskStateEnum.MainTaskType:
                UpdateMainTaskData();
                return mainTask.Count;
            default:
                return 0;
        }
    }

    /// <summary>
    /// A task that the tables no longer have is dropped and not replaced: the main tasks are those not yet claimed, so
    /// what is left goes on from where the player was, and a claimed daily task must not come back as another.
    /// </summary>
    private static void DropUnknown(TaskSaveData saved, UnknownIds unknown)
    {
        unknown.DropItems(saved.dailyTasks, task => task.id, IsKnown);
        unknown.DropItems(saved.mainTasks, task => task.id, IsKnown);
    }

    private static TaskSaveData? Read() => CharacterProxy.Instance.ReadRecord<TaskSaveData>(ModelStorage.Task, IsSound, DropUnknown);

    private static bool IsKnown(int taskId) => Tables.GetTaskDataConfig(taskId) is not null;

    private static bool IsSound(TaskSaveData saved) =>
        saved.dailyTasks is not null && saved.mainTasks is not null
        && saved.dailyTasks.Concat(saved.mainTasks).All(task => task is not null);

    private List<SaveTaskBaseData> FreshTasks(TaskStateEnum type)
    {
        InitAllTask();
        return [.. taskCfgDic.Values.Where(task => task.taskType == type)];
    }

    private int Claimed(int taskId, string notice)
    {
        SendNotification(notice);
        SendNotification(Notice.ON_TASK_TIPSHOW);
        return Tables.GetTaskDataConfig(taskId)!.stallReward1;
    }

    /// <summary>The save record "Task".</summary>
    public sealed class TaskSaveData
    {
        /// <summary>The local time of the last daily pick, in clock ticks.</summary>
        public long lastRefreshTime;

        public List<SaveTaskBaseData> dailyTasks = [];
        public List<SaveTaskBaseData> mainTasks = [];
    }
}
