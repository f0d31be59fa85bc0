/*
 * Rerolls the lottery's cards in return for a watched video. OnRefreshBtnState decides which of
 * the two buttons show, a click only asks RewardProxy for a video, and the two Handle methods
 * spend a reroll and draw. Both draw methods hide the buttons first, so someone has to call
 * OnRefreshBtnState(true) before another offer can appear. The hand and the kept cards live in
 * LotteryProxy, where cardSureDic maps a reel's index to its kept card.
 */
namespace Game;

public sealed partial class LotteryWindow
{
    /// <summary>The position in the weights "RandomRerollAllLast" at which a pair is offered its third card again.</summary>
    private const int OffersLastCard = 3;

    private Button refreshAllBtn = null!;
    private Button refreshLastCardBtn = null!;

    /// <summary>A new player's first draws are lessons, and offer no way round them.</summary>
    private static bool IsLesson => ChapterProxy.Instance is { CurChapterId: 1, CurChapterIdx: 1 or 2, CurPartIdx: 1 or 2 };

    public void OnRefreshBtnState(bool isShow)
    {
        // With isShow false the chain stops at once, so OnCreate can call this before the proxy
        // has been initialised.
        bool offered = isShow && Lottery.rerollTimes > 0 && !Lottery.CardCanCompose() && !IsLesson;
        // Needs a hand of exactly three whose first two match: [7, 7, 4] qualifies, [7, 4, 4] does
        // not. The weights are consulted last, so only for a hand that passed every other test.
        bool lastOffered = offered
            && Lottery is { lotteryType: LotteryProxy.TakeOne, lotteryRoleIdResult: [var left, var middle, _] }
            && left == middle
            && Utility.GetWeight(Tables.GetRerollAllLast()) == OffersLastCard;
        refreshAllBtn.GameObject.SetActive(offered);
        refreshLastCardBtn.GameObject.SetActive(lastOffered);
    }

    public void OnRefreshAllBtnClick() => OfferVideo(AdVideoType.LotteryRefreshAll);

    public void OnRefreshLastCardBtnClick() => OfferVideo(AdVideoType.LotteryRefreshLastCard);

    public void OnRefreshAllBtnClickHandle()
    {
        // The reroll is spent here and not on the click, so merely asking for the video costs
        // nothing.
        Lottery.rerollTimes--;
        // A take-all-three round leaves cardSureDic alone, so kept cards survive the reroll; any
        // other type goes through OnLotteryStart, which empties it.
        if (Lottery.lotteryType == LotteryProxy.TakeAllThree)
        {
            OnLotteryRerollRandom(LotteryProxy.PaidDraw);
        }
        else
        {
            OnLotteryStart(LotteryProxy.PaidDraw);
        }
    }

    public void OnRefreshLastCardBtnClickHandle()
    {
        Lottery.rerollTimes--;
        OnLotteryRerollLast();
    }

    /// <summary>Starts over: no card is kept, and every reel spins.</summary>
    public void OnLotteryStart(int times)
    {
        Lottery.cardSureDic.Clear();
        OnLotteryRerollRandom(times);
    }

    /// <summary>Draws again, and spins every reel whose card has not been kept.</summary>
    public void OnLotteryRerollRandom(int times)
    {
        OnRefreshBtnState(false);
        // The new hand is drawn first, then kept cards are written back over it: a draw of [5, 8,
        // 2] with 6 kept at index 1 becomes [5, 6, 2], and only reels 0 and 2 spin.
        Lottery.SetLotteryResult(times);
        for (int i = 0; i < Reels.Count; i++)
        {
            if (Lottery.cardSureDic.TryGetValue(i, out int kept))
            {
                Lottery.lotteryRoleIdResult[i] = kept;
            }
            else
            {
                Reels[i].OnReStartLottery();
            }
        }
    }

    public void OnLotteryRerollLast()
    {
        OnRefreshBtnState(false);
        Lottery.GetRandomRoleBySource(Utility.GetWeight(Tables.GetRerollLast()));
        // Only the rightmost reel restarts, so the pair on the other two stays in view.
        Reels[^1].OnReStartLottery();
    }

    private static void OfferVideo(AdVideoType type)
    {
        // Until bFinish is set a click does nothing, neither video nor log entry.
        if (Lottery.bFinish)
        {
            RewardProxy.Instance.OnShowVideo(type);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.RerollVideo);
        }
    }
}
