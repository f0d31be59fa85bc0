/*
 * Writes analytics calls to the log as tagged lines; Note drops its lines once verbose is off,
 * while ReportEvent logs directly and so keeps printing.
 */
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Services;

/// <summary>Analytics that go to the log and nowhere else.</summary>
public sealed class LoggedAnalytics : IAnalyticsService
{
    private volatile bool verbose = true;

    public string DeviceId => DeviceInfo.UniqueIdentifier;

    public void Start(string appId, string channel) => Note($"start on the channel {channel}");

    public void SetAccountProfile(string account) => Note($"account {account}");

    public void SwitchVerboseLogOff() => verbose = false;

    /// <summary>
    /// A null dictionary leaves just the name; a pair of level and 3 appends " level=3".
    /// </summary>
    public void ReportEvent(string name, IReadOnlyDictionary<string, string?>? values) =>
        Log.Info($"[Analytics] {name}{string.Concat(values?.Select(pair => $" {pair.Key}={pair.Value}") ?? [])}");

    private void Note(string text)
    {
        if (verbose)
        {
            Log.Info($"[Analytics] {text}");
        }
    }
}
