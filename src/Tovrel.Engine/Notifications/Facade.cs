namespace Tovrel.Engine.Notifications;

/// <summary>The one registry of proxies, mediators and commands. Dispatch is synchronous.</summary>
public sealed class Facade
{
    private readonly Dictionary<string, Proxy> proxies = [];
    private readonly Dictionary<string, Func<SimpleCommand>> commands = [];
    private readonly Dictionary<string, Registration> mediators = [];

    // The arrays are replaced, never changed, so that a handler may register and remove mediators during a dispatch.
    private readonly Dictionary<string, Registration[]> listeners = [];

    static Facade() => Runtime.Starting += () => Instance = new Facade();

    public static Facade Instance { get; private set; } = new();

    public IReadOnlyCollection<string> ProxyNames => proxies.Keys;

    public IReadOnlyCollection<string> CommandNames => commands.Keys;

    public IReadOnlyCollection<string> MediatorNames => mediators.Keys;

    public void RegisterProxy(Proxy proxy)
    {
        proxies[proxy.ProxyName] = proxy;
        proxy.OnRegister();
    }

    public Proxy? RetrieveProxy(string name) => proxies.GetValueOrDefault(name);

    /// <summary>The proxy of that name, which has to be registered.</summary>
    public T GetProxy<T>(string name)
        where T : Proxy => RetrieveProxy(name) as T ?? throw new InvalidOperationException($"No proxy \"{name}\" is registered.");

    public Proxy? RemoveProxy(string name)
    {
        proxies.Remove(name, out Proxy? proxy);
        proxy?.OnRemove();
        return proxy;
    }

    /// <summary>Binds a notification name to a command, in place of any that it had.</summary>
    public void RegisterCommand(string name, Func<SimpleCommand> create) => commands[name] = create;

    public void RemoveCommand(string name) => commands.Remove(name);

    public bool HasMediator(string name) => mediators.ContainsKey(name);

    public Mediator? RetrieveMediator(string name) => mediators.GetValueOrDefault(name)?.Mediator;

    /// <summary>Does nothing when the name is taken.</summary>
    public void RegisterMediator(Mediator mediator)
    {
        var registration = new Registration(mediator);
        if (!mediators.TryAdd(mediator.MediatorName, registration))
        {
            return;
        }

        foreach (string interest in registration.Interests)
        {
            listeners[interest] = [.. listeners.GetValueOrDefault(interest, []), registration];
        }

        mediator.OnRegister();
    }

    public Mediator? RemoveMediator(string name)
    {
        if (!mediators.Remove(name, out Registration? registration))
        {
            return null;
        }

        registration.IsRemoved = true;
        foreach (string interest in registration.Interests)
        {
            listeners[interest] = Array.FindAll(listeners[interest], other => other != registration);
        }

        registration.Mediator.OnRemove();
        return registration.Mediator;
    }

    /// <summary>Runs the name's command, then tells the mediators that were listening and still are, oldest first.</summary>
    public void SendNotification(string name, object? body = null, string? type = null)
    {
        var notification = new Notification(name, body, type);
        Registration[] listening = listeners.GetValueOrDefault(name, []);
        commands.GetValueOrDefault(name)?.Invoke().Execute(notification);
        foreach (Registration registration in listening)
        {
            if (!registration.IsRemoved)
            {
                registration.Mediator.HandleNotification(notification);
            }
        }
    }

    private sealed class Registration(Mediator mediator)
    {
        public Mediator Mediator => mediator;

        public string[] Interests { get; } = mediator.ListNotificationInterests();

        public bool IsRemoved { get; set; }
    }
}
