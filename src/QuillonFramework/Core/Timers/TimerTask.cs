namespace QuillonFramework;

/// <summary>One scheduled task of <see cref="TimerManager"/>. A caller keeps it only to stop it.</summary>
public sealed class TimerTask
{
    private readonly TimerType timerType;
    private readonly double startTime;
    private readonly float interval;
    private readonly int repeatTimes;
    private Func<bool>? executable;
    private long executeTimes;
    private bool started;

    // In game time, what has gathered since the last run; in real time, when the next run is due.
    private double deltaTime;

    internal TimerTask(TimerType timerType, double startTime, float interval, int repeatTimes, Func<bool>? executable)
    {
        this.timerType = timerType;
        this.startTime = startTime;
        this.interval = interval;
        this.repeatTimes = repeatTimes;
        this.executable = executable;
    }

    /// <summary>It was stopped or has ended.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The callback never runs again. The task leaves the list when it next falls due.</summary>
    public void Stop() => (IsStopped, executable) = (true, null);

    /// <summary>
    /// Whether the task is due. Time beyond one interval is carried, so a late task catches up by a run a frame.
    /// </summary>
    internal bool Update(float delta)
    {
        bool due;
        if (timerType == TimerType.FIXED_REALTIME_DURATION)
        {
            double dueAt = started ? deltaTime : startTime;
            due = Time.RealTime >= dueAt;
            deltaTime = due ? dueAt + interval : deltaTime;
        }
        else if (timerType == TimerType.FIXED_DURATION)
        {
            double wait = started ? interval : startTime;
            deltaTime += delta;
            due = deltaTime >= wait;
            deltaTime -= due ? wait : 0;
        }
        else
        {
            due = started || startTime <= 0;
        }

        started |= due;
        return due;
    }

    /// <summary>Runs a due task and says whether it has ended.</summary>
    internal bool Execute()
    {
        executeTimes++;
        try
        {
            return executable is null || executable() || executeTimes == repeatTimes;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return true;
        }
    }
}
