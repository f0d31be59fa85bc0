/*
 * Shows TaskProxy's lists as rows that are built from one template and reused. OnCreate sets up
 * both lists, has the proxy bring its tasks up to date, and then fills the rows. Afterwards a
 * change to one task repaints its row, while RefreshDailyTaskList rebuilds everything when tasks
 * are added, removed or reordered.
 */
namespace Game;

/// <summary>The next main tasks, and under them the day's tasks.</summary>
public sealed class TaskPopWindow : UIWindow
{
    private const string Panel = "Panel/PopPanel";

    private PooledItems<TaskItemComponent> mainTaskList = null!;
    private PooledItems<TaskItemComponent> dailyTaskList = null!;

    /// <summary>The rows on show, from the top.</summary>
    public IEnumerable<TaskItemComponent> tasks => mainTaskList.Items.Concat(dailyTaskList.Items);

    private static TaskProxy Tasks => TaskProxy.Instance;

    /// <summary>Builds both lists anew.</summary>
    public void RefreshDailyTaskList()
    {
        ClearData();
        // Only the first two unclaimed main tasks get a row; claiming one removes it from the
        // proxy's list, so the third moves up at the next rebuild.
        Tasks.mainTask.Take(TaskProxy.mainTaskShowCount).ToList().ForEach(MainTaskDataChange);
        Tasks.dailyTask.ForEach(DailyTaskDataChange);
        FindObject($"{Panel}/TopList/AllDone").SetActive(Tasks.mainTask.Count == 0);
    }

    public void ClearData()
    {
        mainTaskList.Clear();
        dailyTaskList.Clear();
    }

    public void MainTaskDataChange(SaveTaskBaseData taskData) => mainTaskList.Add($"Task{taskData.id}", taskData);

    public void DailyTaskDataChange(SaveTaskBaseData taskData) => dailyTaskList.Add($"Task{taskData.id}", taskData);

    /// <summary>
    /// A task without a row is skipped, such as a main task that has just moved up and is marked
    /// Completed before the lists are rebuilt.
    /// </summary>
    public void OnTaskValueChange(int taskId) => tasks.FirstOrDefault(row => row.taskData.id == taskId)?.OnStateValueChange();

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        mainTaskList = ListAt($"{Panel}/TopList/ItemList");
        dailyTaskList = ListAt($"{Panel}/BottomList/ItemList");
        OnClick($"{Panel}/Close", () =>
        {
            CloseSelf();
            DataTableProxy.Instance.CommonBtnClickSoundSFX();
        });
        // Both updates come before the fill, so the rows start with current states and the daily
        // tasks in sorted order.
        Tasks.UpdateMainTaskData();
        Tasks.UpdateDailyTaskData();
        RefreshDailyTaskList();
    }

    protected override void OnDelete()
    {
        // The two lists share one pool.
        mainTaskList.Clear();
        dailyTaskList.DestroyAll();
        base.OnDelete();
    }

    /// <summary>An empty list, scrolled to its top, where the rewards that are waiting will stand.</summary>
    private PooledItems<TaskItemComponent> ListAt(string path)
    {
        RectTransform content = Find<ScrollView>(path).Content!;
        content.AnchoredPosition = Vector2.Zero;
        return new(this, FindObject($"{Panel}/Item1"), content);
    }
}
