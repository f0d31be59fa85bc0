namespace Game;

/// <summary>The tab bar that switches between the lobby, the team and the collection book.</summary>
public sealed class MainDockerWindow : UIWindow
{
    private const string LevelTab = "Panel/BottomBox/Level";
    private const string TeamTab = "Panel/BottomBox/Team";
    private const string BookTab = "Panel/BottomBox/FieldGuide";

    public void RefreshPictorialBookRedTip() => ShowRedTips(BookTab, PictorialBookProxy.Instance.HaveImportantNews());

    public void RefreshTeamRedTip() => ShowRedTips(TeamTab, HeroProxy.Instance.HaveImportantNews());

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        Find<Toggle>(LevelTab).IsOn = true;
        OnToggle(LevelTab, OnLevelToggleChangeState);
        OnToggle(TeamTab, OnTeamToggleChangeState);
        OnToggle(BookTab, OnFieldGuideToggleChanageState);
        AutoShowUI();
        InitUI();
    }

    /// <summary>A waiting daily gift greets a player who comes back from a battle, but not one who has just launched.</summary>
    private static void AutoShowUI()
    {
        WelfareProxy welfare = WelfareProxy.Instance;
        if (welfare.isFirstShowMainWindow)
        {
            welfare.isFirstShowMainWindow = false;
        }
        else if (welfare.State._roleNum < DataTableProxy.Instance.GetWelfareMaxNum() && !welfare.State._isRecieve
            && GuideProxy.Instance.IsGuideEnd() && !welfare.GetIsNewWelfare())
        {
            UIManager.Instance.OpenWindow(UIConfig.WelfareUI, 0);
        }
    }

    private static void PlayAudio() => DataTableProxy.Instance.PlayAudio(SoundIds.Tab);

    private static void SwitchPage(UIWindowParams page, bool on)
    {
        PlayAudio();
        if (on)
        {
            UIManager.Instance.OpenWindow(page);
        }
        else
        {
            UIManager.Instance.CloseWindow(page);
        }
    }

    private void InitUI()
    {
        RefreshPictorialBookRedTip();
        RefreshTeamRedTip();
    }

    private void OnLevelToggleChangeState(bool tf) => SwitchPage(UIConfig.Main, tf);

    private void OnFieldGuideToggleChanageState(bool tf) => SwitchPage(UIConfig.PictorialBookUI, tf);

    private void OnTeamToggleChangeState(bool tf)
    {
        if (tf && UIManager.Instance.GetWindow(UIConfig.Team.name) is not null)
        {
            HeroProxy.Instance.ClearNewCard();
            RefreshTeamRedTip();
        }

        SwitchPage(UIConfig.Team, tf);
    }

    // A tab has one dot for when it is off and one for when it is on.
    private void ShowRedTips(string tab, bool shown)
    {
        FindObject($"{tab}/Background/FieldGuideRed").SetActive(shown);
        FindObject($"{tab}/Background/Checkmark/FieldGuideCheckRed").SetActive(shown);
    }
}
