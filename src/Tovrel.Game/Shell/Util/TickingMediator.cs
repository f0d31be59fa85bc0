namespace Game;

/// <summary>A mediator that watches the clock, once a frame while it is registered.</summary>
public abstract class TickingMediator(string name, object? view) : Mediator(name, view)
{
    private TimerTask? timerTask;

    public override void OnRegister() => timerTask = TimerManager.Instance.AddFrameExecuteTask(() =>
    {
        Tick();
        return false;
    });

    public override void OnRemove() => timerTask?.Stop();

    protected abstract void Tick();
}
