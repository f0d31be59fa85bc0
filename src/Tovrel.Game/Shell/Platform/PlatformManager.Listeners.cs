/*
 * Turns the advertising service's callbacks into changes of PlatformManager's state. A successful
 * start leads to the first load, and the result of a load goes to EndRequest, which lets the next
 * request through. A video that fails to play or is closed clears isEnterVideoBtn, then queues its
 * outcome for the main thread.
 */
using Tovrel.Engine.Services;

namespace Game;

// These run on the advertising service's thread: whatever the player sees or is granted goes through AddAction.
public sealed partial class PlatformManager
{
    private sealed class SDKInitResult(PlatformManager platform) : IAdInitListener
    {
        public void OnInitSucceeded() => platform.InitVideoAd();

        public void OnInitFailed(string message) => Log.Info($"The advertising service did not start: {message}");
    }

    private sealed class RewardVideoListener(PlatformManager platform) : IRewardVideoListener
    {
        public void OnLoaded(string placementId) => platform.EndRequest(AppEvents.ADSLOADSUCCESS);

        public void OnLoadFailed(string placementId, string code, string message)
        {
            Log.Info($"No video was loaded for {placementId}: {code} {message}");
            platform.isEnterVideoBtn = false;
            platform.EndRequest(AppEvents.ADSLOADFAILED);
        }

        public void OnPlayStarted(string placementId, AdInfo info)
        {
            // The flag covers just the gap between the call to Show and the start of play.
            platform.isEnterVideoBtn = false;
            Services.Attribution.RecordAdShow(GetNetworkFirmId(info.NetworkFirmId), Settings.AdPlacementId, played: true);
        }

        public void OnPlayEnded(string placementId, AdInfo info) { }

        public void OnPlayFailed(string placementId, string code, string message)
        {
            Log.Info($"The video of {placementId} did not play: {code} {message}");
            platform.isEnterVideoBtn = false;
            // Queued, because OnVideoFailed opens a tip and notifies the features.
            platform.AddAction(platform.OnVideoFailed);
        }

        public void OnClicked(string placementId, AdInfo info) =>
            Services.Attribution.RecordAdClick(GetNetworkFirmId(info.NetworkFirmId), Settings.AdPlacementId);

        /// <summary>
        /// Nothing is granted here; the rewarded argument of OnClosed decides.
        /// </summary>
        public void OnRewardReported(string placementId, AdInfo info) =>
            Log.Info($"The video of {placementId} will pay when it is closed.");

        public void OnClosed(string placementId, bool rewarded, AdInfo info)
        {
            Log.Info($"The video of {placementId} was closed: {Json.Write(info)}");
            platform.isEnterVideoBtn = false;
            // Loads the next video ahead of need; if a request is already outstanding,
            // loadRewardVideoAD merely logs that.
            if (!platform.hasRewardVideoAD())
            {
                platform.loadRewardVideoAD();
            }

            platform.AddAction(rewarded ? platform.PayForVideo : platform.OnVideoFailed);
        }

        /// <summary>
        /// An id that is not listed falls to the last arm: 8 gives "ylh", but 7 gives "csj".
        /// </summary>
        private static string GetNetworkFirmId(int firmId) => firmId switch
        {
            6 => "mintegral",
            8 => "ylh",
            22 => "bqt",
            28 => "ks",
            29 => "sigmob",
            _ => "csj",
        };
    }
}
