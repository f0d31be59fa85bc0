/*
 * Passes notices and ticks on to TaskProxy, which owns the lists and saves them. Ticks have no
 * effect until it has loaded its record.
 */
namespace Game;

/// <summary>Feeds the tasks their progress, and renews the daily ones 24 hours after they were picked.</summary>
public sealed class TaskMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.TaskMediator";

    public override string[] ListNotificationInterests() => [Notice.ON_PICTORIALBOOK_CHANGE, Notice.ON_MOD_DAILYTASK];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Name == Notice.ON_PICTORIALBOOK_CHANGE)
        {
            TaskProxy.Instance.OnGetData();
        }
        else if (notification.Body is ValueTuple<DailyTaskEnum, float>(var kind, var amount))
        {
            TaskProxy.Instance.ModDailyTask((int)kind, amount);
        }
    }

    public void GetNewTaskInfo()
    {
        TaskProxy tasks = TaskProxy.Instance;
        // Before loading, the pick time is 0 and would look long past, so a new pick would be
        // saved over the stored tasks.
        if (!tasks.isLogin)
        {
            return;
        }

        tasks.HoldToClock();
        // A pick made at 10:00 is renewed from 10:00 the next day, not at midnight.
        if (Clock.Now.Ticks - TimeSpan.TicksPerDay >= tasks.lastRefreshTimeTicks)
        {
            tasks.UpdateNewTaskInfo();
        }
    }

    protected override void Tick() => GetNewTaskInfo();
}
