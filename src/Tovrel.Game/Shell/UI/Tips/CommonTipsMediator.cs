namespace Game;

/// <summary>Keeps the toasts that are on screen, and closes each when it has risen.</summary>
public sealed class CommonTipsMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.CommonTipsMediator";
    public const string CREATETIPS = nameof(CREATETIPS);
    public const string CLOSEWINDOW = nameof(CLOSEWINDOW);

    private Dictionary<string, UIWindow> m_Progress = [];

    public override void OnRegister() => m_Progress = (Dictionary<string, UIWindow>)ViewComponent!;

    public override string[] ListNotificationInterests() => [CREATETIPS, CLOSEWINDOW];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Body is not CommonTipsWindow toast)
        {
            return;
        }

        // For a new toast this finds at most the last user of its pooled object, which a change of scene closed unannounced.
        m_Progress.Remove(toast.UID, out UIWindow? listed);
        UIManager.Instance.CloseWindow(listed);
        if (notification.Name == CREATETIPS)
        {
            m_Progress[toast.UID] = toast;
        }
    }
}
