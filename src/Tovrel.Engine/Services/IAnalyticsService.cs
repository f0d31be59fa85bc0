namespace Tovrel.Engine.Services;

/// <summary>Counts what players do. Events may be reported from any thread.</summary>
public interface IAnalyticsService
{
    string DeviceId { get; }

    void Start(string appId, string channel);

    void SetAccountProfile(string account);

    void SwitchVerboseLogOff();

    /// <summary>The values are read during the call; the caller may reuse the map.</summary>
    void ReportEvent(string name, IReadOnlyDictionary<string, string?>? values);
}
