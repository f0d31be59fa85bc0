namespace Tovrel.Engine.Services;

/// <summary>Tracks where an installation came from. Shows and clicks may be recorded from any thread.</summary>
public interface IAttributionService
{
    string DeviceId { get; }

    void SetLogPrinting(bool on);

    /// <summary>
    /// The callback gets a result and a status, on the service's thread, if the service ever learns of a source.
    /// </summary>
    void SetAttributionCallback(Action<string, int> callback);

    void Initialize(string appKey, string channel);

    void Register(string account);

    void LogIn(string account);

    void RecordAdShow(string network, string placementId, bool played);

    void RecordAdClick(string network, string placementId);
}
