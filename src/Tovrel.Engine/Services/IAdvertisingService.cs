namespace Tovrel.Engine.Services;

/// <summary>
/// Shows rewarded videos. It calls its listeners on a thread of its own, from which it may be asked for a video.
/// </summary>
public interface IAdvertisingService
{
    void SetDebugLogging(bool on);

    void Initialize(string appId, string appKey, IAdInitListener listener);

    void SetRewardVideoListener(IRewardVideoListener listener);

    void Load(string placementId, IReadOnlyDictionary<string, string> extraData);

    bool IsReady(string placementId);

    string GetStatus(string placementId);

    /// <summary>Main thread only.</summary>
    void Show(string placementId);
}

public interface IAdInitListener
{
    void OnInitSucceeded();

    void OnInitFailed(string message);
}
