/*
 * Builds the reel window and takes it down again. OnCreate finds the reroll buttons, hides them
 * and the fuse effects, then lets Init prepare LotteryProxy and add one reel for each index. The
 * drawn hand stays in the proxy, which this half of the class shares with the reroll half, and
 * both reach the reels through Reels.
 */
namespace Game;

/// <summary>The three reels from which the player takes a hero before each part of a battle.</summary>
public sealed partial class LotteryWindow : UIWindow
{
    /// <summary>
    /// Indexed by reel in Init, so it needs at least as many entries as there are reels.
    /// </summary>
    private static readonly int[] tweenMaxNums = [8, 10, 12];

    private PooledItems<LotteryListComponent> listComponents = null!;

    /// <summary>From left to right.</summary>
    public IReadOnlyList<LotteryListComponent> Reels => listComponents.Items;

    private static LotteryProxy Lottery => LotteryProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void Init(int count)
    {
        // Runs before lotteryType is read, so the hints match the state it leaves behind.
        Lottery.Init();
        FindObject("Panel/TakeOneHint").SetActive(Lottery.lotteryType == LotteryProxy.TakeOne);
        FindObject("Panel/TakeAllHint").SetActive(Lottery.lotteryType == LotteryProxy.TakeAllThree);
        listComponents = new(this, FindObject("Panel/LotteryBg/LotteryList"));
        for (int i = 0; i < count; i++)
        {
            listComponents.Add($"LottertList{i}", new LotteryInfo(i, tweenMaxNums[i]));
        }
    }

    /// <summary>Slides the outer reels onto the middle one. <paramref name="action"/> runs as each arrives.</summary>
    public void OnLotteryCompose(Action action)
    {
        // Each reel gets its own callback, so with three reels the action runs three times and
        // must tolerate that. The middle reel is given its own position as target.
        foreach (LotteryListComponent reel in Reels)
        {
            reel.OnLotteryComposeTween(Reels[1].transform.LocalPosition, () =>
            {
                ShowFuse(true);
                action();
            });
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        refreshAllBtn = OnClick("Panel/RefreshAllBtn", OnRefreshAllBtnClick);
        refreshLastCardBtn = OnClick("Panel/RefreshLastCardBtn", OnRefreshLastCardBtnClick);
        // Must follow both assignments above, because it uses the button fields, which are null
        // until then.
        OnRefreshBtnState(false);
        ShowFuse(false);
        Init(LotteryProxy.ReelCount);
    }

    protected override void OnDelete()
    {
        listComponents.Clear();
        // The hand belongs to the proxy, not the window, so closing has to empty it explicitly.
        Lottery.lotteryRoleIdResult.Clear();
        base.OnDelete();
    }

    private void ShowFuse(bool fused)
    {
        FindObject("Panel/FuseShine").SetActive(fused);
        FindObject("Panel/FuseBurst").SetActive(fused);
    }
}
