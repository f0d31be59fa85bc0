/*
 * Waits until the reels have stopped, then picks the best card not yet kept. It either taps that
 * card or, if the card is weakly supported, first lets the player's whim try one of the two video
 * redraws.
 */
namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Takes the card that brings a merge nearest, or the strongest; with no merge in sight it may draw again.</summary>
internal sealed class DrawScreen : IScreen
{
    public UIWindowParams Window => UIConfig.Lottery;

    public void Act(View view, Player player)
    {
        List<LotteryItemComponent> cards = [.. ((LotteryWindow)view.Window).Reels.Select(reel => reel.Card)];
        if (!HaveStopped)
        {
            return;
        }

        List<int> kept = [.. cards.Where(IsKept).Select(card => card.curRoleId)];
        // Strength is multiplied by one plus the copies held: a card of 100 with one copy scores
        // 200 and beats a 150 with none.
        LotteryItemComponent best = cards.Where(card => !IsKept(card))
            .MaxBy(card => new Hero(card.curRoleId).Strength * (1 + Copies(card)))!;
        _ = (Copies(best) < 2
                && (player.MayWatch(view, "Panel/RefreshLastCardBtn") || player.MayWatch(view, "Panel/RefreshAllBtn")))
            || view.Tap(best.gameObject);

        // Counts one-star copies on the board, plus the cards already kept in this draw.
        int Copies(LotteryItemComponent card) =>
            player.Board.CopiesOf(new Hero(card.curRoleId)) + kept.Count(role => role == card.curRoleId);
    }

    private static bool HaveStopped => LotteryProxy.Instance.bFinish;

    private static bool IsKept(LotteryItemComponent card) => card.FindObject("Selected").ActiveInHierarchy;
}
