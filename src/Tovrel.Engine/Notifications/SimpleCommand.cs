namespace Tovrel.Engine.Notifications;

/// <summary>An action bound to a notification name; each notification gets a fresh command.</summary>
public abstract class SimpleCommand : Notifier
{
    public abstract void Execute(Notification notification);
}
