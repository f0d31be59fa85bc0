namespace Game;

/// <summary>
/// A mediator that watches the clock, once a frame while it is registered. A fault in one tick does not end the ticking,
/// as it would end the timer's task: the feature would stand still until the game is closed. Each kind of fault is
/// logged the first time only, so that one which comes back every frame does not fill the log.
/// </summary>
public abstract class TickingMediator(string name, object? view) : Mediator(name, view)
{
    private readonly HashSet<string> faultsLogged = [];
    private TimerTask? timerTask;

    public override void OnRegister() => timerTask = TimerManager.Instance.AddFrameExecuteTask(GuardedTick);

    public override void OnRemove() => timerTask?.Stop();

    protected abstract void Tick();

    private bool GuardedTick()
    {
        try
        {
            Tick();
        }
        catch (Exception exception)
        {
            if (faultsLogged.Add($"{exception.GetType()} {exception.StackTrace}"))
            {
                Log.Error($"{MediatorName} goes on ticking after this fault, and does not log it again: {exception}");
            }
        }

        return false;
    }
}
