/*
 * Slides the settings panel in and out and applies the sound switches. The gear, the backdrop and
 * the CLOSE_SETTING notification all end in OnSWBtnOnClick, which flips PanelState; its setter
 * starts the tween. Switch flips arrive from SettingSWComponent by way of SettingMediator, are
 * stored in SettingProxy and then passed to AudioManager as a volume.
 */
namespace Game;

/// <summary>The side panel that a gear slides in. Userdata: whether it offers to quit the battle.</summary>
public sealed class SettingWindow : UIWindow
{
    private const float SlideSeconds = 0.5f;

    private Image panelBg = null!;
    private Button closeBtn = null!;
    private Button SWBtn = null!;
    private RectTransform settingPanel = null!;
    private Tween? slide;

    /// <summary>Whether the panel is in, or on its way in.</summary>
    public bool PanelState
    {
        get;
        set
        {
            // Must precede the slide, because SlideTo reads PanelState to show or hide the
            // backdrop.
            field = value;
            if (value)
            {
                OnPanelTrun();
            }
            else
            {
                OnPanelOff();
            }
        }
    }

    public void OnSWBtnOnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        UIManager.Instance.CloseWindow(UIConfig.BattleHeroInfo);
        PanelState = !PanelState;
    }

    public void OnMusicSWStateChange(bool state)
    {
        SettingProxy.Instance.ResetMusicSoundVolume(state ? 1 : 0);
        AudioManager.Instance.SetVolume(AudioChannels.Music, SettingProxy.Instance.BGMSoundVolume);
        if (state)
        {
            AudioManager.Instance.Resume(AudioChannels.Music);
        }
    }

    public void OnSoundSWStateChange(bool state)
    {
        SettingProxy.Instance.ResetSFXSoundVolume(state ? 1 : 0);
        AudioManager.Instance.SetVolume(AudioChannels.Effects, SettingProxy.Instance.SFXSoundVolume);
        // Clicks only when switched on, and after the volume is restored, so the player hears that
        // effects are back.
        if (state)
        {
            DataTableProxy.Instance.CommonBtnClickSoundSFX();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (panelBg, settingPanel) = (Find<Image>("Panel"), Find<RectTransform>("Panel/Bg"));
        AddComponent<SettingSWComponent>("Panel/Bg/Bg1/Toggle", SWTypeEnum.Music);
        AddComponent<SettingSWComponent>("Panel/Bg/Bg2/Toggle", SWTypeEnum.Sound);
        closeBtn = OnClick("Panel", OnSWBtnOnClick);
        SWBtn = OnClick("Panel/Bg/SwitchBtn", OnSWBtnOnClick);
        OnClick("Panel/Bg/QuitBattleBtn", OnQuitBattleBtnClick).GameObject.SetActive(userdata is true);
        // Places the panel at its closed position without a tween, matching PanelState, which
        // starts as false.
        ResetPabelPos();
    }

    private static void OnQuitBattleBtnClick()
    {
        UIManager.Instance.OpenWindow(UIConfig.BattleQuitUI);
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
    }

    private void ResetPabelPos()
    {
        (panelBg.Enabled, settingPanel.AnchoredPosition) = (false, Vector2.Zero);
        AllowSliding(true);
    }

    /// <summary>
    /// Position 0 is closed, and open is one panel width to the left: a panel 400 wide slides to x
    /// = -400.
    /// </summary>
    private void OnPanelTrun() => SlideTo(-settingPanel.Size.X);

    private void OnPanelOff() => SlideTo(0);

    private void SlideTo(float x)
    {
        panelBg.Enabled = PanelState;
        // Both buttons stay locked until the slide completes, so taps cannot reverse it halfway.
        AllowSliding(false);
        // CLOSE_SETTING bypasses the locked buttons and can arrive mid-slide; the running tween is
        // ended so that two do not move the panel at once.
        slide?.Kill();
        slide = Own(settingPanel.TweenAnchoredPosition(new Vector2(x, 0), SlideSeconds)).OnComplete(() => AllowSliding(true));
    }

    private void AllowSliding(bool allowed) => closeBtn.Interactable = SWBtn.Interactable = allowed;
}
