namespace QuillonFramework;

/// <summary>
/// Registers the mediator whose qualified class name is the notification's type, with the body as its view. Such a mediator has
/// a public constructor that takes the view, and sets itself up in <c>OnRegister</c>, because the object is used again.
/// </summary>
public sealed class RegistMediatorCommand : SimpleCommand
{
    public const string Name = "RegistMediatorCommand";

    public override void Execute(Notification notification)
    {
        if (notification.Type is not { Length: > 0 } name)
        {
            return;
        }

        if (Facade.HasMediator(name))
        {
            Log.Error($"Type of {name} was exist");
            return;
        }

        if (Facade.RetrieveProxy(MediatorCacheProxy.NAME) is MediatorCacheProxy cache
            && (cache.RetrieveMediator(name) ?? AssemblyActivator.CreateInstance(name, [notification.Body])) is Mediator mediator)
        {
            mediator.ViewComponent = notification.Body;
            Facade.RegisterMediator(mediator);
        }
    }
}
