/*
 * Shows one stored sound switch as a toggle and reports flips through SettingMediator, which has
 * SettingWindow apply and store them.
 */
namespace Game;

/// <summary>A switch of the settings panel. Userdata: its <see cref="SWTypeEnum"/>.</summary>
public sealed class SettingSWComponent : UIComponent
{
    private Toggle toggle = null!;
    private SWTypeEnum type;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (type, toggle) = ((SWTypeEnum)userdata!, Find<Toggle>());
        // Set before the handler is attached, so that showing the stored state is not reported as
        // a flip.
        InitSWState();
        OnToggle(toggle, ToggleOnValueChange);
    }

    private void InitSWState() => toggle.IsOn =
        (type == SWTypeEnum.Sound ? SettingProxy.Instance.SFXSoundVolume : SettingProxy.Instance.BGMSoundVolume) == 1;

    private void ToggleOnValueChange(bool isOn) => SendNotification(SettingMediator.SW_STATE_CHANGE, isOn, type.ToString());
}
