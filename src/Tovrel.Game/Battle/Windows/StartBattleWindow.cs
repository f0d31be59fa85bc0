/*
 * Runs the deployment screen from opening to the start of the fight. OnCreate binds the controls,
 * announces the state as false and calls Init; after that OnPlayerRoleChange redraws the count,
 * the offer and the start button from the map's data. Taking a star-up hides the offer and locks
 * the start button until OnRandomStarUpFinish. Starting closes the window, announces the state as
 * true and ends deployment on the map.
 */
using static System.FormattableString;

namespace Game;

/// <summary>Frames deployment: the level's title, the heroes on the grid, the star-up offer and the start button.</summary>
public sealed class StartBattleWindow : UIWindow
{
    private Text configText = null!;
    private Button upStarBtn = null!;
    private Button upStarTopBtn = null!;
    private Button startBattleBtn = null!;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public void Init()
    {
        ChapterProxy chapters = ChapterProxy.Instance;
        Find<Text>("Panel/Top/TitleBg/TitleText").Value =
            Invariant($"{chapters.CurChapterIdx}. {Tables.GetStringCN(Tables.GetChapterRewardName(chapters.CurLevelId))}");
        FindObject("Panel/BottomBtn/UpStarTopBtn/VideoBg").SetActive(!GuidedBattle.IsStarUpFree);
        // Separate from visibility: the roulette locks the button through Interactable, while the
        // number of heroes shows or hides it.
        startBattleBtn.Interactable = true;
        OnPlayerRoleChange();
    }

    public void OnPlayerRoleChange()
    {
        int deployed = Map.GetEmbattlePlayerRoleContainer.Count;
        configText.Value = Invariant($"已配置 {deployed}/{Map.GetEmbattlePlayerRoleMaxCount()}");
        ShowOffer(Map.RandomUpStar);
        // With nobody on the grid the button is gone, so a fight cannot be started from here
        // without a hero.
        startBattleBtn.GameObject.SetActive(deployed > 0);
    }

    public void OnUpStarBtnClick()
    {
        Acknowledge();
        RewardProxy.Instance.OnShowVideo(AdVideoType.UpStarReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.StarUpVideo);
    }

    public void OnUpStarTopBtnClick()
    {
        Acknowledge();
        if (GuidedBattle.IsStarUpFree)
        {
            // Comes before the command, so that a roulette finishing during the command unlocks
            // the button last and does not leave it locked.
            OnUpStarBtnClickHandle();
            SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.EmbattleUpStar);
        }
        else
        {
            RewardProxy.Instance.OnShowVideo(AdVideoType.UpStarTopReward);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.TopStarVideo);
        }
    }

    /// <summary>The offer has been granted: the fight must wait for the roulette.</summary>
    public void OnUpStarBtnClickHandle()
    {
        // Hides the buttons only; the next OnPlayerRoleChange shows whatever Map.RandomUpStar then
        // holds.
        ShowOffer(BattleMapProxy.NoStarUp);
        startBattleBtn.Interactable = false;
    }

    public void OnRandomStarUpFinish() => startBattleBtn.Interactable = true;

    public void OnStartBattleBtnClick()
    {
        Acknowledge();
        CloseSelf();
        SendNotification(BattleMainMediator.BATTLEMAIN_STATE, true);
        Map.OnEmbattleEnd();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        // The controls must be bound before Init, which already writes to them.
        configText = Find<Text>("Panel/Top/ConfigText");
        upStarBtn = OnClick("Panel/BottomBtn/UpStarBtn", OnUpStarBtnClick);
        upStarTopBtn = OnClick("Panel/BottomBtn/UpStarTopBtn", OnUpStarTopBtnClick);
        startBattleBtn = OnClick("Panel/BottomBtn/StartBattleBtn", OnStartBattleBtnClick);
        if (GuidedBattle.AllowsSettings)
        {
            UIManager.Instance.OpenWindow(UIConfig.Setting, true);
        }

        SendNotification(BattleMainMediator.BATTLEMAIN_STATE, false);
        Init();
    }

    /// <summary>What every button does: it clicks, and puts the hero's popup away.</summary>
    private static void Acknowledge()
    {
        Tables.CommonBtnClickSoundSFX();
        UIManager.Instance.CloseWindow(UIConfig.BattleHeroInfo);
    }

    private void ShowOffer(int offer)
    {
        // An offer that matches neither constant hides both buttons.
        upStarBtn.GameObject.SetActive(offer == BattleMapProxy.OneStarUp);
        upStarTopBtn.GameObject.SetActive(offer == BattleMapProxy.TopStarUp);
    }
}
