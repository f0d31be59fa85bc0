namespace Game;

/// <summary>Puts up the lobby and its tab bar, once the main scene has loaded.</summary>
public sealed class MainCommand : SimpleCommand
{
    public const string NAME = nameof(MainCommand);

    public override void Execute(Notification notification)
    {
        UIManager.Instance.OpenWindow(UIConfig.Main);
        UIManager.Instance.OpenWindow(UIConfig.MainDocker);
        SendNotification(Notice.ON_PICTORIALBOOK_CHANGE);

        // A quit after a battle, before its result or box was taken, left them owing.
        Owed.GiveBack();
        if (GlobalDataProxy.Instance.IsFirstEnterMain)
        {
            GlobalDataProxy.Instance.IsFirstEnterMain = false;
            DataLogManager.Instance.CreateMain_Log();
        }
    }
}
