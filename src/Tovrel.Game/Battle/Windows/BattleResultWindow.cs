/*
 * Shows the outcome of a battle and lets the player collect the gold once before leaving. OnCreate
 * binds the buttons, takes the result from its parameter and runs Init, which fills the panel and
 * picks the buttons by the amount of gold. A press goes through TakePress, which locks the others
 * out; the free video and cancel pay through Owed and leave at once, while a real video waits for
 * OnVideoBtnClickHandle or OnVideoFailed. Leaving hands the exit from the map to the result
 * callback, as an action to run.
 */
using static System.FormattableString;

namespace Game;

/// <summary>Ends a battle: how far the player got, and the gold, taken plainly or multiplied by a video.</summary>
public sealed class BattleResultWindow : UIWindow
{
    private const float CancelDelay = 3;

    private static readonly string[] TaskRows = ["Panel/ResultBg/TaskFirst", "Panel/ResultBg/TaskSecond"];

    private GameObject videoBtn = null!;
    private GameObject cancleBtn = null!;
    private GameObject sureBtn = null!;
    private bool isNewCard;
    private Action<Action>? resultCallBack;

    /// <summary>A button has been pressed; the others are dead, so that the gold is paid once.</summary>
    private bool isBtnClick;
    private bool isAwaitingVideo;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static RewardProxy Reward => RewardProxy.Instance;

    /// <summary>
    /// Read both for the video mark in Init and for the press itself, so the icon and the free
    /// claim follow one test.
    /// </summary>
    private bool IsVideoFree => isNewCard && ChapterProxy.Instance is { CurChapterId: 1, CurChapterIdx: 1 };

    public void Init()
    {
        isBtnClick = false;
        int curLevel = ChapterProxy.Instance.CurLevelId;
        Find<Text>("Panel/TitleBg/titleText").Value = Tables.GetStringCN(Tables.GetChapterRewardName(curLevel));
        FindObject("Panel/Won").SetActive(Reward.isSuccess);
        FindObject("Panel/Lost").SetActive(!Reward.isSuccess);
        Find<Text>("Panel/ResultBg/LevelProgress/LevelDes").Value =
            Invariant($"你超过了 {Tables.GetChaptePpercentPlayer(curLevel)}% 的玩家");
        BattleMapProxy map = BattleMapProxy.Instance;
        ShowProgress("Panel/ResultBg/LevelProgress/LevelBar", "LevelData", map.GetMapGameNodeIdx(), map.GetMapGameNodeCount());
        FindObject("Panel/ResultBg/LevelProgress/NewImg").SetActive(isNewCard);
        InitTaskUI();

        int gold = Reward.GetChapterReward();
        Find<Text>("Panel/ResultBg/GoldBg/GoldRewardText").Value = Invariant($"{gold}");
        Find<Text>("Panel/ResultBg/VideoBtn/Label").Value = Invariant($"{Reward.RESULT_REWARD_MULTIPLE}倍领取");
        FindObject("Panel/ResultBg/VideoBtn/VideoBg").SetActive(!IsVideoFree);
        // With 40 gold the video button shows at once and the cancel button joins it after
        // CancelDelay; with 0 only the sure button shows, so there is always a way out.
        videoBtn.SetActive(gold > 0);
        sureBtn.SetActive(gold <= 0);
        cancleBtn.SetActive(false);
        if (gold > 0)
        {
            Delay(CancelDelay, () => cancleBtn.SetActive(true));
        }
    }

    public void InitTaskUI()
    {
        List<SaveTaskBaseData> tasks = TaskProxy.Instance.GetUnCompleteDailyTask();
        // Rows without a task are hidden: one unfinished task fills the first row and hides the
        // second, and tasks past the second are not shown.
        foreach ((int i, string row) in TaskRows.Index())
        {
            FindObject(row).SetActive(i < tasks.Count);
            if (i < tasks.Count)
            {
                Find<Text>($"{row}/TaskName").Value = tasks[i].Describe();
                ShowProgress($"{row}/TaskBar", "TaskData", tasks[i].value, tasks[i].maxValue);
            }
        }
    }

    public void OnVideoBtnClick()
    {
        if (!TakePress())
        {
            return;
        }

        if (IsVideoFree)
        {
            Owed.PayResult(Reward.RESULT_REWARD_MULTIPLE);
            OnVideoBtnClickHandle();
        }
        else
        {
            // Set before the video is asked for, so that a failure reported during that call still
            // unlocks the buttons.
            isAwaitingVideo = true;
            Reward.OnShowVideo(AdVideoType.LevelResult);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.ResultVideo);
        }
    }

    /// <summary>The multiplied gold has been paid.</summary>
    public void OnVideoBtnClickHandle() => Leave();

    /// <summary>No video paid, so the player chooses again. The box's video, offered later, does not count.</summary>
    public void OnVideoFailed()
    {
        if (isAwaitingVideo)
        {
            (isAwaitingVideo, isBtnClick) = (false, false);
        }
    }

    public void OnCancleBtnClick()
    {
        if (TakePress())
        {
            Owed.PayResult();
            DataLogManager.Instance.Role_Log(RoleLogType.ResultTaken);
            Leave();
        }
    }

    public void OnSuretnClick()
    {
        // Pays nothing, because Init shows this button only when there is no gold.
        if (TakePress())
        {
            Leave();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        videoBtn = OnClick("Panel/ResultBg/VideoBtn", OnVideoBtnClick).GameObject;
        cancleBtn = OnClick("Panel/ResultBg/CancleBtn", OnCancleBtnClick).GameObject;
        sureBtn = OnClick("Panel/ResultBg/SureBtn", OnSuretnClick).GameObject;
        // Must come before Init, which reads isSuccess and isNewCard.
        if (userdata is BattltResultParam result)
        {
            (Reward.isSuccess, isNewCard, resultCallBack) = result;
        }

        Init();
    }

    /// <summary>
    /// The first press gets true and sets the lock; later ones get false until Init or a failed
    /// video clears it.
    /// </summary>
    private bool TakePress()
    {
        if (isBtnClick)
        {
            return false;
        }

        isBtnClick = true;
        Tables.CommonBtnClickSoundSFX();
        return true;
    }

    private void Leave()
    {
        // Cleared so that a video failing after this point cannot unlock the buttons for a second
        // payment.
        isAwaitingVideo = false;
        resultCallBack?.Invoke(() => SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.ExitBattleMap));
    }

    /// <summary>
    /// The counts arrive as floats, so the bar gets a true fraction: 3 of 4 fills it to 0.75 and
    /// the label reads 3/4.
    /// </summary>
    private void ShowProgress(string bar, string label, float value, float goal)
    {
        Find<Slider>(bar).Value = value / goal;
        Find<Text>($"{bar}/{label}").Value = Invariant($"{value}/{goal}");
    }
}
