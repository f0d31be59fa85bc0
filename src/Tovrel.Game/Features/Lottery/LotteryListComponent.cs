namespace Game;

/// <summary>One reel: three cards on a strip that moves down a card at a time, the lowest going back to the top.</summary>
public sealed class LotteryListComponent : UIComponent
{
    private const int itemCount = 3;
    private const int itemSpace = 20;
    private const float StartDelay = 1;
    private const float tweenSpeed = 0.1f;
    private const float SlowdownPerStep = 0.03f;
    private const float composeSpeed = 0.7f;
    private const float FusedCardSeconds = 1;

    private PooledItems<LotteryItemComponent> itemsComponents = null!;
    private RectTransform lotteryContent = null!;
    private float pitch;
    private int lotteryIndex;
    private int roleId;
    private int tweenMaxNum;

    /// <summary>Steps left.</summary>
    private int tweenOverTimes;

    /// <summary>The card that last went to the top.</summary>
    private int curMoveIndex = -1;

    private bool isSpinning;
    private TimerTask? endTweenTimerTask;

    /// <summary>The card in the reel's window, while the reel stands still.</summary>
    public LotteryItemComponent Card => itemsComponents.Items[(curMoveIndex + 2) % itemCount];

    private static LotteryProxy Lottery => LotteryProxy.Instance;

    private int LowestIndex => (curMoveIndex + 1) % itemCount;

    /// <summary>Reels stop from left to right, and one whose card is kept does not spin.</summary>
    private bool StopsLast => Enumerable.Range(0, LotteryProxy.ReelCount)
        .LastOrDefault(reel => !Lottery.cardSureDic.ContainsKey(reel)) == lotteryIndex;

    public void OnReStartLottery()
    {
        tweenOverTimes = tweenMaxNum;
        if (!isSpinning)
        {
            OnTweenStart();
        }
    }

    /// <summary>Slides the reel to <paramref name="target"/>, unless it is there.</summary>
    public void OnLotteryComposeTween(Vector3 target, Action action)
    {
        if (transform.LocalPosition.X != target.X)
        {
            Own(transform.TweenLocalX(target.X, composeSpeed).WithEase(Ease.InBack).OnComplete(() =>
            {
                HideComposeUIEff();
                action();
            }));
        }
    }

    public void HideComposeUIEff() => Card.OnHideUIEff();

    /// <summary>Shows the hero that three equal cards have become, and after a moment takes it.</summary>
    public void FinishCompose()
    {
        Card.OnLotteryEnd(roleId, isSelected: true);
        endTweenTimerTask?.Stop();
        endTweenTimerTask = Delay(FusedCardSeconds, () =>
        {
            Lottery.bFinish = true;
            Card.OnItemInsertBtnClick();
        });
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (lotteryIndex, tweenMaxNum) = (LotteryInfo)userdata!;
        lotteryContent = Find<RectTransform>("Viewport/Content");
        lotteryContent.AnchoredPosition = Vector2.Zero;
        Init(itemCount);
    }

    protected override void OnDelete()
    {
        itemsComponents.Clear();
        base.OnDelete();
    }

    private void Init(int count)
    {
        GameObject lotteryItem = FindObject("Viewport/Content/Item");
        itemsComponents = new(this, lotteryItem);
        RectTransform lotteryItemRect = lotteryItem.RectTransform!;
        pitch = lotteryItemRect.Size.Y + itemSpace;
        for (int i = 0; i < count; i++)
        {
            LotteryItemComponent card = itemsComponents.Add($"Item{i}", lotteryIndex);
            card.rectTransform.AnchoredPosition = lotteryItemRect.AnchoredPosition + new Vector2(0, pitch * (i - 1));
            card.OnLotteryStart();
        }

        Delay(StartDelay, OnReStartLottery);
    }

    /// <summary>A card reaches the window a step after it is filled, so the last step but one fills in the draw.</summary>
    private void RrefreshItem(int index, int overTimes)
    {
        if (overTimes == 1)
        {
            roleId = Lottery.lotteryRoleIdResult[lotteryIndex];
            itemsComponents.Items[index].OnLotteryEnd(roleId, isSelected: false);
        }
        else
        {
            itemsComponents.Items[index].OnLotteryStart();
        }
    }

    private void OnTweenStart()
    {
        isSpinning = true;
        RrefreshItem(LowestIndex, --tweenOverTimes);
        float seconds = (tweenMaxNum - tweenOverTimes) * SlowdownPerStep + tweenSpeed;
        Own(lotteryContent.TweenLocalY(lotteryContent.LocalPosition.Y - pitch, seconds)
            .WithEase(Ease.Linear).OnComplete(OnStepEnd));
    }

    private void OnStepEnd()
    {
        OnCheckItemPos(LowestIndex);
        if (tweenOverTimes > 0)
        {
            OnTweenStart();
            DataTableProxy.Instance.PlayAudio(SoundIds.ReelStep);
            return;
        }

        isSpinning = false;
        Card.PlayLanding();
        if (StopsLast)
        {
            OnAllStopped();
        }

        DataTableProxy.Instance.PlayAudio(SoundIds.ReelStop);
    }

    private void OnCheckItemPos(int index)
    {
        curMoveIndex = index;
        itemsComponents.Items[index].rectTransform.AnchoredPosition += new Vector2(0, itemCount * pitch);
    }

    private void OnAllStopped()
    {
        if (Lottery.CardCanCompose())
        {
            // The rightmost reel is drawn over the others, so its card is the one that shows the fused hero.
            SendNotification(LotteryMediator.LOTTERY_COMPOSE, (Action)((LotteryWindow)holder!).Reels[^1].FinishCompose);
            DataTableProxy.Instance.PlayAudio(SoundIds.Fuse);
        }
        else
        {
            Lottery.bFinish = true;
            SendNotification(LotteryMediator.LOTTERY_REFRESHSTATE, true);
        }
    }
}
