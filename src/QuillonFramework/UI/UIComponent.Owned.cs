using Tovrel.Engine.Tweening;
using Tovrel.Engine.UI;

namespace QuillonFramework;

// The widgets outlive the component and serve the next window, so whatever it starts on them has to end with it.
public partial class UIComponent
{
    private readonly List<TimerTask> m_Tasks = [];
    private readonly List<Tween> m_Tweens = [];
    private Action? undo;

    /// <summary>Listens to the button at a path until the component is deleted.</summary>
    protected Button OnClick(string path, Action listener) => OnClick(Find<Button>(path), listener);

    protected Button OnClick(Button button, Action listener)
    {
        button.Clicked += listener;
        WhenDeleted(() => button.Clicked -= listener);
        return button;
    }

    /// <summary>Listens to the toggle at a path until the component is deleted.</summary>
    protected Toggle OnToggle(string path, Action<bool> listener) => OnToggle(Find<Toggle>(path), listener);

    protected Toggle OnToggle(Toggle toggle, Action<bool> listener)
    {
        toggle.ValueChanged += listener;
        WhenDeleted(() => toggle.ValueChanged -= listener);
        return toggle;
    }

    /// <summary>Runs the action after some game time, unless the component is deleted first.</summary>
    protected TimerTask Delay(float seconds, Action action) => Own(TimerManager.Instance.AddOneShotTask(seconds, action));

    /// <summary>Stops the task when the component is deleted.</summary>
    protected TimerTask Own(TimerTask task)
    {
        m_Tasks.RemoveAll(static other => other.IsStopped);
        m_Tasks.Add(task);
        DropIfDeleted();
        return task;
    }

    /// <summary>Kills the tween, without completing it, when the component is deleted.</summary>
    protected Tween Own(Tween tween)
    {
        m_Tweens.RemoveAll(static other => !other.IsRunning);
        m_Tweens.Add(tween);
        DropIfDeleted();
        return tween;
    }

    /// <summary>Runs any other clean-up, such as taking a handler off an event, when the component is deleted.</summary>
    protected void WhenDeleted(Action cleanUp)
    {
        undo += cleanUp;
        DropIfDeleted();
    }

    // A handler that closed its own window may still go on to start something.
    private void DropIfDeleted()
    {
        if (!IsCreated)
        {
            DropOwned();
        }
    }

    private void DropOwned()
    {
        m_Tasks.ForEach(static task => task.Stop());
        m_Tasks.Clear();
        m_Tweens.ForEach(static tween => tween.Kill());
        m_Tweens.Clear();
        (Action? cleanUps, undo) = (undo, null);
        foreach (Action cleanUp in Delegate.EnumerateInvocationList(cleanUps))
        {
            Log.Guard(cleanUp);
        }
    }
}
