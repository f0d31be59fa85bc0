namespace Game;

/// <summary>Shows a toast, each in a window of its own.</summary>
public sealed class OpenTipsCommand : SimpleCommand
{
    public const string Name = nameof(OpenTipsCommand);

    public override void Execute(Notification notification)
    {
        if (notification.Body is OpenTipsParam tip)
        {
            UIManager windows = UIManager.Instance;
            windows.OpenWindow(
                UIConfig.CommonTips, new WorldParam(windows.Transform, default, default, CommonTipsMediator.CREATETIPS, tip));
        }
    }
}
