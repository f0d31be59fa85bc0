/*
 * Decides what a tap on a stopped card does. When one card is taken, it goes to the board or to
 * the discard window, and the lottery closes. When all three are taken, each tap keeps one reel's
 * card and has the others drawn again, until the third hands them all over. Three equal cards
 * count as one two-star hero in either case.
 */
namespace Game;

public sealed partial class LotteryItemComponent
{
    /// <summary>Takes the card, when the player taps it or when it has fused.</summary>
    public void OnItemInsertBtnClick()
    {
        if (!Lottery.bFinish)
        {
            return;
        }

        bool takesAll = Lottery.lotteryType == LotteryProxy.TakeAllThree;
        int star = Lottery.CardCanCompose() ? FusedStar : 1;
        if (takesAll && star == 1)
        {
            Keep();
            return;
        }

        if (takesAll || Board.IsPlayerRoleCanInsert(curRoleId, star))
        {
            HandOver(curRoleId, star);
        }
        else
        {
            UIManager.Instance.OpenWindow(UIConfig.BattleDiscardUI, (curRoleId, star));
        }

        UIManager.Instance.CloseWindow(UIConfig.Lottery);
    }

    private void Keep()
    {
        // The key is the reel, so a second tap on a kept card changes nothing.
        if (!Lottery.cardSureDic.TryAdd(lotteryIndex, curRoleId))
        {
            return;
        }

        // The first and second card kept end here with a new draw; the third goes on to the
        // handover.
        if (Lottery.cardSureDic.Count < LotteryProxy.ReelCount)
        {
            selectedObj.SetActive(true);
            Lottery.rerollTimes = Tables.GetRerollChances();
            SendNotification(LotteryMediator.LOTTERY_REROLL);
            return;
        }

        foreach (int kept in Lottery.cardSureDic.Values)
        {
            HandOver(kept, star: 1);
        }

        UIManager.Instance.CloseWindow(UIConfig.Lottery);
    }

    private void HandOver(int roleId, int star)
    {
        SendNotification(Notice.ON_GET_ANIMAL, (roleId, star));
        Board.PlayerRoleGetNew(roleId, star);
    }
}
