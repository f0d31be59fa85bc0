/*
 * Shows a progress bar and changing tips until the next scene takes over. OnCreate finds the
 * controls and branches on the userdata: an int fills the bar and then requests that map, while a
 * GameEntry leaves the bar to the calls LoadingMediator makes. Either way ends in OnSceneLoad,
 * which only sends LoadSceneCommand.
 */
namespace Game;

/// <summary>
/// Covers the launch and every change of scene. Its userdata is the entry or the id of the next map; the first screen of the new
/// scene closes it.
/// </summary>
public sealed class LoadingWindow : UIWindow
{
    private const float FillSeconds = 3;
    private const float TipSeconds = 4;

    private readonly List<string> tipsList =
    [
        "带有盾牌标志的角色能抵挡更多的攻击",
        "弓箭手放在后排以发挥最大价值",
        "使用“作弊”功能可以瞬间提升您的队伍实力",
        "巨螺蟹的技能可以秒杀大范围敌人",
        "开始战斗之前一定要先升级自己的角色",
        "商店中的打折商品，优惠力度很大哦",
        "队伍界面信息页可以查看角色特殊技能",
        "图鉴领取白卡三星奖励，可解锁对应黄金角色哦",
        "黄金骷髅兵攻击敌人会降低敌方攻击！",
        "当敌方攻速快伤害高，不防试试橙卡黄金大针蜂“致残效果”",
        "商店有概率能刷出稀有橙卡",
        "角色每次升级可以使用两次打折哦",
    ];

    private Slider slider = null!;
    private Text progressLabel = null!;
    private Text tipsText = null!;
    private TimerTask? tipsTimer;

    /// <summary>Shows the download's progress; the bar never moves back.</summary>
    public void OnProgessChange(float value)
    {
        // With the bar at 0.5, a late 0.25 changes neither bar nor label, while 0.75 moves the bar
        // and shows 75%.
        if (value >= slider.Value)
        {
            slider.Value = value;
            progressLabel.Value = FormattableString.Invariant($"{value * 100:F0}%");
        }
    }

    /// <summary>
    /// The bar fills in both cases, but a window opened with a map id passes null, as OnCreate has
    /// already tied that map's load to a fill of its own.
    /// </summary>
    public void NoAssetsDownload() => Fill(userdata is GameEntry ? () => OnSceneLoad(MapIds.Main) : null);

    public void AssetsDownloadFinish() => OnSceneLoad(MapIds.Main);

    public void OnSceneLoad(int sceneId) => SendNotification(LoadSceneCommand.Name, sceneId);

    public void SetTips()
    {
        tipsText.Value = GetLoadingTips();
        // Drops the pending timer, so that an extra call does not leave two chains of tips
        // running.
        tipsTimer?.Stop();
        tipsTimer = Delay(TipSeconds, SetTips);
    }

    public string GetLoadingTips() => tipsList.Count == 0 ? "" : tipsList[Rng.Looks.Range(0, tipsList.Count)];

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        slider = Find<Slider>("Panel/ProgressBar");
        progressLabel = Find<Text>("Panel/ProgressBar/ProgressLabel");
        tipsText = Find<Text>("Panel/Tips/TipsText");
        (slider.Value, progressLabel.Value) = (0, "");
        if (userdata is int mapId)
        {
            // This window stays open because UIConfig.Loading puts it in UILayer.Top.
            UIManager.Instance.CloseWindowByLayer(UILayer.Default);
            Fill(() => OnSceneLoad(mapId));
        }
        else if (userdata is GameEntry entry)
        {
            entry.defaultUI?.SetActive(false);
        }

        SetTips();
    }

    /// <summary>
    /// Takes the full time however little of the bar is left, and sets the slider directly, so the
    /// label keeps its text.
    /// </summary>
    private void Fill(Action? then) =>
        Own(Tween.To(slider, () => slider.Value, value => slider.Value = value, 1, FillSeconds)).OnComplete(() => then?.Invoke());
}
