/*
 * Repaints a single row when a notice carries a task id, and rebuilds both lists after a claim or
 * a daily renewal, because those change which tasks are shown or their order.
 */
namespace Game;

/// <summary>Keeps the task window's rows in step with the tasks.</summary>
public sealed class TaskWindowMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.TaskWindowMediator";

    /// <summary>
    /// The view must be a TaskPopWindow, or the cast throws.
    /// </summary>
    private TaskPopWindow uiWindow => (TaskPopWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
        [Notice.ON_DAILYTASK_FINISH, Notice.ON_MAINTASK_FINISH, Notice.ON_TASKSTATE_CHANGE, Notice.ON_DAILYTASK_RENEW];

    public override void HandleNotification(Notification notification)
    {
        if (notification is { Name: Notice.ON_TASKSTATE_CHANGE, Body: int taskId })
        {
            uiWindow.OnTaskValueChange(taskId);
        }
        else
        {
            uiWindow.RefreshDailyTaskList();
        }
    }
}
