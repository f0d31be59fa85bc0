namespace QuillonFramework;

/// <summary>
/// Runs every delay, repeat and per-frame task, each at most once a frame and in the order added. A callback returns true to
/// end its task; a repeat count of 0 or less means no limit.
/// </summary>
public sealed class TimerManager : SingletonBehaviour<TimerManager>
{
    private const int MostAddedInOnePass = 1000;

    private readonly List<TimerTask> m_TaskList = [];
    private readonly List<TimerTask> m_ToBeRemoved = [];

    /// <summary>The frame time of the current pass.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The listed tasks, with the stopped ones that have not fallen due since.</summary>
    public IReadOnlyList<TimerTask> Tasks => m_TaskList;

    /// <param name="startTime">The delay before the first run; for a real-time task, the real time of that run.</param>
    public TimerTask AddTask(TimerType type, double startTime, float interval, int repeatTimes, Func<bool>? executable)
    {
        var task = new TimerTask(type, startTime, interval, repeatTimes, executable);
        m_TaskList.Add(task);
        return task;
    }

    public TimerTask AddOneShotTask(float startDelay, Action? action) => AddRepeatTask(startDelay, 0, 1, Once(action));

    public TimerTask AddRealtimeOneShotTask(float startDelay, Action? action) =>
        AddRealtimeRepeatTask(startDelay, 0, 1, Once(action));

    public TimerTask AddRepeatTask(float startDelay, float interval, int repeatTimes, Func<bool>? f) =>
        AddTask(TimerType.FIXED_DURATION, startDelay, interval, repeatTimes, f);

    public TimerTask AddRealtimeRepeatTask(float startDelay, float interval, int repeatTimes, Func<bool>? f) =>
        AddTask(TimerType.FIXED_REALTIME_DURATION, Time.RealTime + startDelay, interval, repeatTimes, f);

    public TimerTask AddFrameExecuteTask(Func<bool>? f) => AddTask(TimerType.EVERY_FRAME, 0, 0, 0, f);

    protected override void OnUpdate(float deltaTime)
    {
        DeltaTime = deltaTime;

        // A task that a callback adds is visited later in this same pass, but one that keeps adding itself must not hold it up.
        for (int i = 0, most = m_TaskList.Count + MostAddedInOnePass; i < m_TaskList.Count && i < most; i++)
        {
            TimerTask task = m_TaskList[i];
            if (task.Update(deltaTime) && task.Execute())
            {
                task.Stop();
                m_ToBeRemoved.Add(task);
            }
        }

        foreach (TimerTask task in m_ToBeRemoved)
        {
            m_TaskList.Remove(task);
        }

        m_ToBeRemoved.Clear();
    }

    protected override void OnDelete()
    {
        m_TaskList.Clear();
        base.OnDelete();
    }

    private static Func<bool> Once(Action? action) => () =>
    {
        action?.Invoke();
        return true;
    };
}
