/*
 * Provides a window and a mediator that record the calls they receive in one list of events, so
 * that tests can compare the exact order. The mediator writes to the list of the window it is
 * given as its view.
 */
using Tovrel.Engine.Tweening;

namespace QuillonFramework.Tests;

/// <summary>
/// A window that writes down what happens to it. Given an action as its userdata, it runs that as it is created.
/// </summary>
public sealed class ProbeWindow : UIWindow
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Runs before the base class cleans up, so an action that throws skips that clean-up here.
    /// </summary>
    public Action? WhenDeleting { get; set; }

    /// <summary>Starts one of everything that a window can own.</summary>
    public void GetBusy()
    {
        OnClick("Button", () => Events.Add("click"));
        Delay(1, () => Events.Add("delay"));
        // Repeats without a limit, so it ends only when the window stops it.
        Own(TimerManager.Instance.AddRealtimeRepeatTask(1, 1, 0, () => false));
        Own(transform.TweenScale(2, 1)).OnComplete(() => Events.Add("tween"));
        AddComponent<UIComponent>("Button").EnableUpdate(true);
        EnableUpdate(true);
    }

    public void DelayNow() => Delay(0, () => Events.Add("delay"));

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        // Written before the action runs, so whatever the action causes comes after it in the
        // list.
        Events.Add("create");
        (userdata as Action<ProbeWindow>)?.Invoke(this);
    }

    protected override void OnFocus(bool focus) => Events.Add(focus ? "focus" : "blur");

    protected override void OnDelete()
    {
        Events.Add("delete");
        WhenDeleting?.Invoke();
        base.OnDelete();
    }
}

public sealed class ProbeMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "QuillonFramework.Tests.ProbeMediator";
    public const string Opened = "OPENED";

    public override string[] ListNotificationInterests() => [Opened];

    public override void HandleNotification(Notification notification) =>
        ((ProbeWindow)notification.Body!).Events.Add("announced");

    /// <summary>
    /// The view may also be a plain object or a dictionary of windows, and then nothing is written.
    /// </summary>
    public override void OnRegister() => (ViewComponent as ProbeWindow)?.Events.Add("wired");

    public override void OnRemove() => (ViewComponent as ProbeWindow)?.Events.Add("unwired");
}
