/*
 * Builds the lobby and keeps it in step with the chapter carousel. MainMediator turns
 * notifications into calls here: a focused chapter goes through OnChapterChange and a selected
 * level through ChangeLevelName. Both store the choice in ChapterProxy, from which the start
 * button later reads the pair it sends to BattleLogicCommand. The red dots are asked of their
 * proxies once at creation and again on each matching notice.
 */
namespace Game;

/// <summary>The lobby: the choice of a level, the start button, and the ways to the daily features.</summary>
public sealed class MainWindow : UIWindow
{
    /// <summary>
    /// The character at index n - 1 is the numeral of chapter n, for chapters 1 to 8.
    /// </summary>
    private const string Numerals = "一二三四五六七八";

    private Button startBtn = null!;
    private GameObject taskTip = null!;
    private Text levleTitleLabel = null!;
    private Text refreshTimeText = null!;
    private LevelListComponent levelListComponent = null!;
    private LevelContextComponent levelContextComponent = null!;
    private RightBoxComponent rightBoxComponent = null!;

    private static ChapterProxy Chapters => ChapterProxy.Instance;

    public void RefreshShopTip() => rightBoxComponent.shop.BtnState = ShopProxy.Instance.HaveImportantNews();

    public void RefreshSignTip() => rightBoxComponent.signIn.BtnState = SignInProxy.Instance.IsCanGetSignIn();

    public void RefreshLoginRewardTip() => rightBoxComponent.login.BtnState = LoginRewardProxy.Instance.IsCanGetLoginRew();

    public void RefreshWelfareTip() => rightBoxComponent.welfare.BtnState = WelfareProxy.Instance.IsCanGetWelfareRew();

    public void RefreshTaskTip() => taskTip.SetActive(TaskProxy.Instance.GetTaskRedPoint());

    public void RefreshWelfareBtn(SendData_Welfare sendData_Welfare) =>
        refreshTimeText.GameObject.SetActive(!sendData_Welfare.isReceiveMax);

    /// <summary>
    /// A null time clears the label; its visibility is left to RefreshWelfareBtn.
    /// </summary>
    public void ShowCountDown(string? time) => refreshTimeText.Value = time ?? "";

    public void OnFoucesLevelItemChange(int index) => levelListComponent.OnCurChapterChange(index);

    /// <param name="statek">The card's <see cref="LevelItemStateEnum"/>, for scripts: the lobby asks the model.</param>
    public void OnChapterChange(int statek, int cahpter)
    {
        // Stored before the widgets update, since ChangeLevelName and the start button take the
        // chapter from the proxy and not from an argument.
        Chapters.CurChapterId = cahpter;
        levelContextComponent.UpdateContent(cahpter);
        ChangeChapterTitleName(cahpter);
        UpdateStartBtnState(cahpter);
    }

    public void ChangeLevelName(int nodeIndex)
    {
        Chapters.CurChapterIdx = nodeIndex;
        levelContextComponent.UpdateLevelName(Chapters.CurChapterId, nodeIndex);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        // The false userdata keeps the settings panel's quit-battle button hidden here.
        UIManager.Instance.OpenWindow(UIConfig.Setting, false);
        taskTip = FindObject("Panel/Task/Tip");
        levleTitleLabel = Find<Text>("Panel/Title/Label");
        refreshTimeText = Find<Text>("Panel/RightBox/Welfare/countDownText");
        rightBoxComponent = AddComponent<RightBoxComponent>("Panel/RightBox");
        levelListComponent = AddComponent<LevelListComponent>("Panel/CenterBox");
        levelContextComponent = AddComponent<LevelContextComponent>("Panel/GateSection");
        startBtn = OnClick("Panel/StartBtn", OnStartBtnClick);
        OnClick("Panel/Task", OnTaskBtnClick);

        // The carousel reports a moment later; until then the button must not start some other level left over from before.
        startBtn.Interactable =
            (Chapters.CurChapterId, Chapters.CurChapterIdx) == (Chapters.CacheChapterId, Chapters.CacheChapterIdx);
        // Has to follow the lookups and AddComponent calls above, because the refreshes write to
        // taskTip and to the buttons of rightBoxComponent.
        InitUIPanel();
        DataTableProxy.Instance.PlayAudio(SoundIds.LobbyMusic, AudioChannels.Music);
        InitCountDown();
    }

    private static void OnTaskBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        UIManager.Instance.OpenWindow(UIConfig.Task);
    }

    private void OnStartBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        SendNotification(
            BattleLogicCommand.NAME, (Chapters.CurChapterId, Chapters.CurChapterIdx), BattleLogicCommand.EnterBattleMap);
    }

    private void InitUIPanel()
    {
        UIManager.Instance.CloseWindow(UIConfig.Loading);
        UIManager.Instance.OpenWindow(UIConfig.MainCurrencyUI);
        RefreshShopTip();
        RefreshSignTip();
        RefreshLoginRewardTip();
        RefreshWelfareTip();
        RefreshTaskTip();
    }

    private void InitCountDown()
    {
        ShowCountDown(WelfareProxy.Instance.countDownTime);
        RefreshWelfareBtn(WelfareProxy.Instance.Gift);
    }

    /// <summary>
    /// Chapter 3 takes Numerals[2] and gives 第三章; chapter 9 is past the eight numerals and gives
    /// 第9章. Ids start at 1, as 0 would index before the string.
    /// </summary>
    private void ChangeChapterTitleName(int chapter) => levleTitleLabel.Value =
        chapter <= Numerals.Length ? $"第{Numerals[chapter - 1]}章" : FormattableString.Invariant($"第{chapter}章");

    /// <summary>
    /// Compares chapters only, not levels: with CacheChapterId at 3, chapters 1 to 3 enable the
    /// button and 4 disables it.
    /// </summary>
    private void UpdateStartBtnState(int chapter) => startBtn.Interactable = Chapters.CacheChapterId >= chapter;
}
