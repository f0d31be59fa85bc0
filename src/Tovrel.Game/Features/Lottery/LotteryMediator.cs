namespace Game;

/// <summary>Brings the lottery window the news from its reels and cards, and from the videos that pay for a reroll.</summary>
public sealed class LotteryMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.LotteryMediator";

    /// <summary>The reels have stopped on three equal cards. Body: the action that finishes the fuse.</summary>
    public const string LOTTERY_COMPOSE = nameof(LOTTERY_COMPOSE);

    /// <summary>A card has been kept, and the others are drawn again.</summary>
    public const string LOTTERY_REROLL = nameof(LOTTERY_REROLL);

    /// <summary>Body: whether rerolls may be offered.</summary>
    public const string LOTTERY_REFRESHSTATE = nameof(LOTTERY_REFRESHSTATE);

    public const string LOTTERY_REFRESHALL = Notice.LOTTERY_REFRESHALL;
    public const string LOTTERY_REFRESHLASTCARD = Notice.LOTTERY_REFRESHLASTCARD;

    private LotteryWindow lotteryWindow => (LotteryWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
        [LOTTERY_COMPOSE, LOTTERY_REROLL, LOTTERY_REFRESHSTATE, LOTTERY_REFRESHALL, LOTTERY_REFRESHLASTCARD];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name)
        {
            case LOTTERY_COMPOSE:
                lotteryWindow.OnLotteryCompose((Action)notification.Body!);
                break;
            case LOTTERY_REROLL:
                lotteryWindow.OnLotteryRerollRandom(LotteryProxy.FreeDraw);
                break;
            case LOTTERY_REFRESHSTATE:
                lotteryWindow.OnRefreshBtnState(notification.Body is true);
                break;
            case LOTTERY_REFRESHALL:
                lotteryWindow.OnRefreshAllBtnClickHandle();
                break;
            case LOTTERY_REFRESHLASTCARD:
                lotteryWindow.OnRefreshLastCardBtnClickHandle();
                break;
        }
    }
}
