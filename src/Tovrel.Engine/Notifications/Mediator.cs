namespace Tovrel.Engine.Notifications;

/// <summary>View glue: it receives the notifications that it lists while it is registered.</summary>
public abstract class Mediator(string name, object? view = null) : Notifier
{
    public string MediatorName => name;

    public object? ViewComponent { get; set; } = view;

    public virtual string[] ListNotificationInterests() => [];

    public virtual void HandleNotification(Notification notification) { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
