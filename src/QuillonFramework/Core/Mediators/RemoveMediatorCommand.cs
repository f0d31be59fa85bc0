namespace QuillonFramework;

/// <summary>Removes the mediator whose name is the notification's type, and keeps it for its next use.</summary>
public sealed class RemoveMediatorCommand : SimpleCommand
{
    public const string Name = "RemoveMediatorCommand";

    public override void Execute(Notification notification)
    {
        if (notification.Type is { Length: > 0 } name && Facade.RemoveMediator(name) is { } mediator)
        {
            mediator.ViewComponent = null;
            (Facade.RetrieveProxy(MediatorCacheProxy.NAME) as MediatorCacheProxy)?.CacheMediator(name, mediator);
        }
    }
}
