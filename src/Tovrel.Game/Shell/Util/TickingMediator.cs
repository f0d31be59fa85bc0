namespace Game;

/// <summary>A mediator without a view that watches the clock for its model, once a frame while it is registered.</summary>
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
