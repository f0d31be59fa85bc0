/*
 * Writes the reported calls to the log through Note, which checks the printing switch each time,
 * so SetLogPrinting can silence them and later let them through again.
 */
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Services;

/// <summary>Attribution that goes to the log and nowhere else. It never learns of a source, so it never calls back.</summary>
public sealed class LoggedAttribution : IAttributionService
{
    /// <summary>
    /// Volatile, so that a switch made on one thread is seen by a Note on another.
    /// </summary>
    private volatile bool printing = true;

    public string DeviceId => DeviceInfo.UniqueIdentifier;

    public void SetLogPrinting(bool on) => printing = on;

    /// <summary>
    /// Keeps no reference to the callback, so nothing may wait for it.
    /// </summary>
    public void SetAttributionCallback(Action<string, int> callback) { }

    public void Initialize(string appKey, string channel) => Note($"start on the channel {channel}");

    public void Register(string account) => Note($"register {account}");

    public void LogIn(string account) => Note($"log in {account}");

    public void RecordAdShow(string network, string placementId, bool played) => Note($"show {network} {placementId} {played}");

    public void RecordAdClick(string network, string placementId) => Note($"click {network} {placementId}");

    private void Note(string text)
    {
        if (printing)
        {
            Log.Info($"[Attribution] {text}");
        }
    }
}
