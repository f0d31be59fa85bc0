namespace Tovrel.Playtest.Playing.Popups;

/// <summary>Slides the settings panel away, if somebody has left it out.</summary>
internal sealed class SettingsScreen : IScreen
{
    public UIWindowParams Window => UIConfig.Setting;

    public bool WantsAttention(View view) => ((SettingWindow)view.Window).PanelState;

    public void Act(View view, Player player) => view.Tap("Panel/Bg/SwitchBtn");
}
