/*
 * Registering this proxy makes the two mediator commands available. RemoveMediatorCommand parks a
 * mediator here, and RegistMediatorCommand takes it back or, finding none, creates one.
 */
namespace QuillonFramework;

/// <summary>Keeps removed mediators, so that the next registration of a name reuses the object.</summary>
public sealed class MediatorCacheProxy() : Proxy(NAME)
{
    public const string NAME = "MediatorCacheProxy";

    private readonly Dictionary<string, Mediator> m_MediatiorCaches = [];

    public override void OnRegister()
    {
        base.OnRegister();
        Facade.RegisterCommand(RegistMediatorCommand.Name, () => new RegistMediatorCommand());
        Facade.RegisterCommand(RemoveMediatorCommand.Name, () => new RemoveMediatorCommand());
    }

    public override void OnRemove()
    {
        base.OnRemove();
        Facade.RemoveCommand(RegistMediatorCommand.Name);
        Facade.RemoveCommand(RemoveMediatorCommand.Name);
        // The parked mediators go too, so a later registration of this proxy starts with none.
        m_MediatiorCaches.Clear();
    }

    public void CacheMediator(string mediatorName, Mediator mediator) => m_MediatiorCaches[mediatorName] = mediator;

    /// <summary>Takes the mediator out of the cache.</summary>
    public Mediator? RetrieveMediator(string mediatorName) =>
        m_MediatiorCaches.Remove(mediatorName, out Mediator? mediator) ? mediator : null;

    /// <summary>
    /// True only while the mediator is parked; once RetrieveMediator has handed it out this is
    /// false, even if the facade holds it.
    /// </summary>
    public bool HasMediator(string mediatorName) => m_MediatiorCaches.ContainsKey(mediatorName);
}
