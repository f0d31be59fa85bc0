namespace QuillonFramework;

/// <summary>A plain object that sends notifications and can have a tick in every frame.</summary>
public class Updatable : Notifier
{
    private bool enabled;
    private TimerTask? updateTask;

    public void EnableUpdate(bool on)
    {
        if (on == enabled)
        {
            return;
        }

        enabled = on;
        updateTask?.Stop();
        updateTask = on ? TimerManager.Instance.AddFrameExecuteTask(Tick) : null;
    }

    protected virtual void OnUpdate(float deltaTime) { }

    private bool Tick()
    {
        OnUpdate(TimerManager.Instance.DeltaTime);
        return !enabled;
    }
}
