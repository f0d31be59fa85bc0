namespace Game;

/// <summary>Opens the loading window: with a map id for a change of scene, or with the entry for the launch.</summary>
public sealed class LoadingCommand : SimpleCommand
{
    public const string Name = nameof(LoadingCommand);

    public override void Execute(Notification notification)
    {
        if (notification.Body is int or GameEntry)
        {
            UIManager.Instance.OpenWindow(UIConfig.Loading, notification.Body);
        }
    }
}
