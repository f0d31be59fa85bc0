namespace Tovrel.Engine.Notifications;

/// <summary>A model: it holds state and is found by name.</summary>
public abstract class Proxy(string name) : Notifier
{
    public string ProxyName => name;

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
