namespace QuillonFramework;

/// <summary>A scene behaviour that talks through the facade.</summary>
public class NotifierBehaviour : Behaviour
{
    public Facade Facade => Facade.Instance;

    public virtual void SendNotification(string name, object? body = null, string? type = null) =>
        Facade.SendNotification(name, body, type);
}
