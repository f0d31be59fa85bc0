namespace Tovrel.Engine.Services;

/// <summary>Which advertising network a video came from.</summary>
public readonly record struct AdInfo(int NetworkFirmId);

/// <summary>Hears of a rewarded video's life, on the advertising service's thread.</summary>
public interface IRewardVideoListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, string code, string message);

    void OnPlayStarted(string placementId, AdInfo info);

    void OnPlayEnded(string placementId, AdInfo info);

    void OnPlayFailed(string placementId, string code, string message);

    void OnClicked(string placementId, AdInfo info);

    void OnRewardReported(string placementId, AdInfo info);

    void OnClosed(string placementId, bool rewarded, AdInfo info);
}
