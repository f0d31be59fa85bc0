namespace Tovrel.Engine.Notifications;

/// <summary>A plain object that talks through the facade.</summary>
public class Notifier
{
    public Facade Facade => Facade.Instance;

    public virtual void SendNotification(string name, object? body = null, string? type = null) =>
        Facade.SendNotification(name, body, type);
}
