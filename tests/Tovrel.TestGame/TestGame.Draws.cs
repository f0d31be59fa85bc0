namespace Game.Tests;

// The card lottery and the box, by pointer.
public sealed partial class TestGame
{
    private const string BoxButtons = "Panel/BoxResult/ResultBottom/";

    /// <summary>The roles that the lottery has drawn, left to right.</summary>
    public List<int> Drawn => [.. LotteryProxy.Instance.lotteryRoleIdResult];

    /// <summary>The card in a reel's window; reels count from 0.</summary>
    public LotteryItemComponent ReelCard(int reel) => ((LotteryWindow)Window("Lottery")).Reels[reel].Card;

    /// <summary>Runs until the reels have stopped, or have fused and closed the lottery.</summary>
    public void AwaitReels()
    {
        Window("Lottery");
        RunUntil(() => !IsOpen("Lottery") || LotteryProxy.Instance.bFinish, seconds: 10, "the reels to stop");
    }

    /// <summary>Waits for the reels and taps a card. Three equal cards need no tap.</summary>
    public void TakeCard(int reel = 0)
    {
        AwaitReels();
        if (IsOpen("Lottery"))
        {
            Tap(ReelCard(reel).gameObject);
        }
    }

    /// <summary>Takes cards from the left until the lottery closes: one, or all three where it gives them.</summary>
    public void FinishDraw()
    {
        int reel = 0;
        RepeatWhile(() => IsOpen("Lottery"), () => TakeCard(reel++), most: ((LotteryWindow)Window("Lottery")).Reels.Count);
    }

    /// <summary>Taps the closed box and hurries its reveals, up to the grid of what it held.</summary>
    public void RevealBox()
    {
        Tap("OpenBoxUI", "Panel/BoxNotOpen");
        Tap("OpenBoxUI", "Panel/BoxTweenBtn");
        RunUntil(() => IsShown("OpenBoxUI", "Panel/BoxResult"), seconds: 10, "the box's result");
        Step();
    }

    /// <summary>Taps "SureBtn", "NextBoxBtn" or "VideoBoxBtn" under the box's result.</summary>
    public void TapBoxButton(string button) => Tap("OpenBoxUI", BoxButtons + button);

    /// <summary>Opens the box once and closes its window.</summary>
    public void OpenBox()
    {
        RevealBox();
        TapBoxButton("SureBtn");
    }

    /// <summary>In the lobby after a quit: takes the crystals and opens each box that it gives back, and says which.</summary>
    public string TakeWhatIsGivenBack()
    {
        List<string> taken = [];
        if (IsOpen("RewardWindow"))
        {
            taken.Add("crystals");
            CloseReward();
        }

        RepeatWhile(() => IsOpen("OpenBoxUI"), () =>
        {
            taken.Add(OpenBoxProxy.Instance.isAgainGet ? "second opening" : "box");
            OpenBox();
            RunUntil(() => !UIManager.Instance.Windows.Any(window => window.IsLoading), seconds: 5, "the next box");
        }, most: 20);

        return taken.Count == 0 ? "nothing" : string.Join(" and ", taken);
    }
}
