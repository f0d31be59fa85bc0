/*
 * Paints one task into a row of the task window and lets the player claim its reward. OnCreate
 * takes the record from userdata, binds the button and paints; OnStateValueChange repaints the
 * same record once its state has changed. Claim goes through TaskProxy, which settles the task and
 * sends the notices, and then opens the box whose id comes back.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The row of a task. Userdata: its record. Rows are reused, so every piece is set for every state.</summary>
public sealed class TaskItemComponent : UIComponent
{
    private Button btn = null!;

    public SaveTaskBaseData taskData { get; private set; } = null!;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>
    /// Looked up anew by id. The result is taken as present because TaskProxy drops saved tasks
    /// that the table no longer has.
    /// </summary>
    private TaskConfigData Row => Tables.GetTaskDataConfig(taskData.id)!;

    public void OnStateValueChange()
    {
        Find<Text>("Context/Description").Value = taskData.Describe();
        RefreshBtnState();
        if (Row.totalTaskType == TaskStateEnum.DailyTaskType)
        {
            OnDailyTaskValueChange();
        }
        else
        {
            OnMianTaskValueChange();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        if (userdata is SaveTaskBaseData task)
        {
            taskData = task;
            btn = OnClick("Btn", Claim);
            OnStateValueChange();
        }
    }

    private void OnDailyTaskValueChange()
    {
        Slider progress = Find<Slider>("Context/Progress");
        progress.GameObject.SetActive(true);
        (progress.MaxValue, progress.Value) = (taskData.maxValue, taskData.value);
        Find<Text>("Context/Progress/Label").Value = Invariant($"{progress.Value}/{progress.MaxValue}");
        FindObject("New").SetActive(false);
    }

    private void OnMianTaskValueChange()
    {
        FindObject("Context/Progress").SetActive(false);
        FindObject("New").SetActive(taskData.isNew);
        // Cleared only after the mark is set, so the next paint hides it. TaskProxy holds this
        // same record, so its next save includes the change.
        taskData.isNew = false;
    }

    private void RefreshBtnState()
    {
        bool isReached = taskData.taskState == TaskItemStateEnum.Completed;
        bool isClaimed = taskData.taskState == TaskItemStateEnum.Finished;
        Find<Image>("Bg").LoadSpriteFromAtlas(AtlasNames.TaskUI, isClaimed ? "item_bg2" : "item_bg1");
        // One of the three shows at a time: UnComplete gives UnderWay, Completed the button,
        // Finished the Complete mark.
        btn.GameObject.SetActive(isReached);
        FindObject("UnderWay").SetActive(!isReached && !isClaimed);
        FindObject("Complete").SetActive(isClaimed);
    }

    private void Claim()
    {
        Tables.CommonBtnClickSoundSFX();
        int boxId = TaskProxy.Instance.GetTaskGift((int)Row.totalTaskType, taskData.id, isDouble: false);
        // Nothing was claimed, for instance because a daily task is already Finished, so no box is
        // owed, opened or logged.
        if (boxId == 0)
        {
            return;
        }

        Owed.OweBox(boxId);
        UIManager.Instance.OpenWindow(UIConfig.OpenBoxUI, boxId);
        DataLogManager.Instance.Role_Log(RoleLogType.TaskClaimed);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.TaskClaimed);
        DataLogManager.Instance.Completetask_Log(taskData.id);
    }
}
