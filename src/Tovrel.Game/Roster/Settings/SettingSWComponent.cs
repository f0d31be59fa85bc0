namespace Game;

/// <summary>A switch of the settings panel. Userdata: its <see cref="SWTypeEnum"/>.</summary>
public sealed class SettingSWComponent : UIComponent
{
    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        var type = (SWTypeEnum)userdata!;
        Toggle toggle = Find<Toggle>();
        toggle.IsOn =
            (type == SWTypeEnum.Sound ? SettingProxy.Instance.SFXSoundVolume : SettingProxy.Instance.BGMSoundVolume) == 1;
        OnToggle(toggle, isOn => SendNotification(SettingMediator.SW_STATE_CHANGE, isOn, type.ToString()));
    }
}
