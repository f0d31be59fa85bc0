/*
 * Offers a revival for gold or a video and gives the battle up when the player closes it or the
 * count reaches zero. Init starts a repeating timer and a shrinking dial over the same span; each
 * tick runs CountDown, which ends in the same handler as the close button. Gold revives at once by
 * resetting the map, while the video button only stops the timer and requests the video.
 */
using System.Globalization;

namespace Game;

/// <summary>The one second chance of a battle, for gold or a video, while a short countdown runs.</summary>
public sealed class BattleReviveWindow : UIWindow
{
    public const int CostGoldNum = 25;
    public const int CountDownNum = 5;

    private static readonly OpenTipsParam LackOfGold = new("水晶不足", Color.Grey);

    private Text countDownNumText = null!;
    private int countDownNum;
    private TimerTask? countDownTimer;

    public void Init()
    {
        ShowCount(CountDownNum);
        // The timer is set for as many ticks as the number shown: 5 falls to 4, 3, 2, 1 and 0, and
        // the fifth tick closes the window.
        countDownTimer ??= Own(TimerManager.Instance.AddRealtimeRepeatTask(1, 1, CountDownNum, CountDown));
        Image numFg = Find<Image>("Panel/Middle/ReviveBg/Bg/Bg/NumFg");
        // An earlier tween would go on driving the same fill amount against the new one.
        Tween.KillAll(numFg);
        numFg.FillAmount = 1;
        Own(numFg.TweenFillAmount(0, CountDownNum)).WithEase(Ease.Linear);
    }

    public void OnGoldReviveBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        // Exactly 25 is enough; with 24 the tip appears, and the window stays open with its
        // countdown still running.
        if (CurrencyProxy.Instance.CacheGold < CostGoldNum)
        {
            SendNotification(OpenTipsCommand.Name, LackOfGold);
            return;
        }

        CurrencyProxy.Instance.AddGold(-CostGoldNum);
        BattleMapProxy.Instance.OnMapGameReset(bInitNew: false);
        CloseSelf();
    }

    /// <summary>The countdown stops for good, so that a video which fails does not cost the player the choice.</summary>
    public void OnVideoReviveBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        countDownTimer?.Stop();
        countDownTimer = null;
        RewardProxy.Instance.OnShowVideo(AdVideoType.LevelRevive);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.ReviveVideo);
    }

    public void OnCloseBtnClick()
    {
        CloseSelf();
        SendNotification(BattleLogicCommand.NAME, false, BattleLogicCommand.MapGameEnd);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        countDownNumText = Find<Text>("Panel/Middle/ReviveBg/Bg/Bg/CountDownNumText");
        Find<Text>("Panel/Middle/ReviveBg/GoldReviveBtn/Label").Value = FormattableString.Invariant($"{CostGoldNum} 复活");
        OnClick("Panel/Middle/ReviveBg/GoldReviveBtn", OnGoldReviveBtnClick);
        OnClick("Panel/Middle/ReviveBg/VideoReviveBtn", OnVideoReviveBtnClick);
        OnClick("Panel/Middle/ReviveBg/CloseBtn", OnCloseBtnClick);
        Init();
    }

    private bool CountDown()
    {
        // Stores the new count before the tests below, so both see the value now on screen.
        ShowCount(countDownNum - 1);
        if (countDownNum == 0)
        {
            OnCloseBtnClick();
        }

        return countDownNum == 0;
    }

    private void ShowCount(int seconds)
    {
        countDownNum = seconds;
        countDownNumText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
