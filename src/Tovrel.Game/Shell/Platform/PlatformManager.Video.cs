/*
 * Takes a rewarded video from request to pay. loadRewardVideoAD claims currentAdState, and the
 * claim lasts until the listener reports the load's result to EndRequest. ShowRewardVideoAD raises
 * isEnterVideoBtn, which the listener lowers again; the outcome comes back through AddAction as
 * PayForVideo or OnVideoFailed.
 */
namespace Game;

public sealed partial class PlatformManager
{
    private const string NotReadyTip = "广告准备中……";

    /// <summary>
    /// StartAdvertising fills this before it initializes the service, so the load that follows a
    /// successful start already carries it.
    /// </summary>
    private Dictionary<string, string> loadVideoMap = [];
    private RewardVideoListener? callbackListener;

    // Both threads write these two.
    private AdState currentAdState;
    private volatile bool isEnterVideoBtn;

    /// <summary>
    /// Shows a video, or a tip that none is ready. Features go through the reward model, which knows what it pays for.
    /// </summary>
    public void ShowRewardVideoAD()
    {
        if (!hasRewardVideoAD())
        {
            // Giving up also sends ON_VIDEO_FAILED, so a feature that waits for the video hears
            // that it will not pay.
            GiveUpVideo(NotReadyTip);
            loadRewardVideoAD();
        }
        else if (isEnterVideoBtn)
        {
            GiveUpVideo(NotReadyTip);
        }
        else
        {
            // Set before Show, since a callback on the other thread may clear it at once; set
            // afterwards, it could stay true and turn later requests away.
            isEnterVideoBtn = true;
            Services.Advertising.Show(Settings.AdPlacementId);
            dataLog.ReportAnalyticsEvent(AppEvents.SHOWMOPUBADS);
            dataLog.OpenInterface_Log(InterfaceUse.VideoShown);
        }
    }

    public void InitVideoAd() => loadRewardVideoAD();

    /// <summary>Asks for a video, unless a request is outstanding. Safe from any thread.</summary>
    public void loadRewardVideoAD()
    {
        // Test and claim are one atomic step, so of two threads that ask together, one loads and
        // the other only logs.
        if (Interlocked.CompareExchange(ref currentAdState, AdState.REQUEST, AdState.NONEREQUEST) == AdState.NONEREQUEST)
        {
            loadRewardVideo();
        }
        else
        {
            Log.Info("A video has been asked for already.");
        }
    }

    /// <summary>Safe from any thread.</summary>
    public bool hasRewardVideoAD()
    {
        Log.Info($"Video status: {Services.Advertising.GetStatus(Settings.AdPlacementId)}");
        return Services.Advertising.IsReady(Settings.AdPlacementId);
    }

    public void OnVideoSuccessed()
    {
        OpenTips("奖励领取成功");
        RewardProxy.Instance.OnVideoSuccessed();
    }

    public void OnVideoFailed() => GiveUpVideo("奖励领取失败");

    private void GiveUpVideo(string tip)
    {
        OpenTips(tip);
        Facade.SendNotification(Notice.ON_VIDEO_FAILED);
    }

    private void loadRewardVideo()
    {
        if (callbackListener is null)
        {
            callbackListener = new RewardVideoListener(this);
            Services.Advertising.SetRewardVideoListener(callbackListener);
        }

        dataLog.ReportAnalyticsEvent(AppEvents.LOADMOPUBADS);
        Services.Advertising.Load(Settings.AdPlacementId, loadVideoMap);
    }

    private void EndRequest(string analyticsEvent)
    {
        // The state is freed whatever it was, and an unexpected answer is still reported to
        // analytics.
        if (Interlocked.Exchange(ref currentAdState, AdState.NONEREQUEST) != AdState.REQUEST)
        {
            Log.Info("The advertising service answered a request that nobody made.");
        }

        dataLog.ReportAnalyticsEvent(analyticsEvent);
    }

    private void PayForVideo()
    {
        // The reward comes first: if granting it throws, neither log below records a paid video.
        OnVideoSuccessed();
        dataLog.ReportAnalyticsEvent(AppEvents.ADSRECEIVEDREWARD);
        dataLog.OpenInterface_Log(InterfaceUse.VideoPaid);
    }
}
