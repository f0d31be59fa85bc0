namespace Game;

/// <summary>The fanfare after a won part. It leads on to the next part, by way of the hidden offer after a box part.</summary>
public sealed class BattleWinWindow : UIWindow
{
    private const float delayTime = 1.7f;

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public void Init() => DataTableProxy.Instance.PlayAudio(SoundIds.Victory);

    public void NextWindow()
    {
        CloseSelf();
        int won = ChapterProxy.Instance.CurPartIdx;
        if (BattleMapProxy.IsBoxPart(won) && won != Map.GetMapGameNodeCount())
        {
            RewardProxy offer = RewardProxy.Instance;
            Map.GetHideWelfareId(out offer.hideWelfareType, out offer.hideWelfareGoodId, out offer.hideWelfareCount);
            UIManager.Instance.OpenWindow(UIConfig.HideWelfareUI);
        }
        else
        {
            OnUIClose();
        }
    }

    public void OnUIClose() => Map.OnMapEnterNextPart();

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        Delay(delayTime, NextWindow);
        Init();
    }
}
