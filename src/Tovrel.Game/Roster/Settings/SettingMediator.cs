namespace Game;

/// <summary>Passes the switches, and the quit dialog's way back, on to the settings panel.</summary>
public sealed class SettingMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.SettingMediator";

    /// <summary>A switch was flipped. Body: whether it is on. Type: the name of its <see cref="SWTypeEnum"/>.</summary>
    public const string SW_STATE_CHANGE = nameof(SW_STATE_CHANGE);

    public const string CLOSE_SETTING = nameof(CLOSE_SETTING);

    private SettingWindow Window => (SettingWindow)ViewComponent!;

    public override string[] ListNotificationInterests() => [SW_STATE_CHANGE, CLOSE_SETTING];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Type, notification.Body)
        {
            case (SW_STATE_CHANGE, nameof(SWTypeEnum.Music), bool state):
                Window.OnMusicSWStateChange(state);
                break;
            case (SW_STATE_CHANGE, nameof(SWTypeEnum.Sound), bool state):
                Window.OnSoundSWStateChange(state);
                break;
            case (CLOSE_SETTING, _, _):
                Window.OnSWBtnOnClick();
                break;
        }
    }
}
