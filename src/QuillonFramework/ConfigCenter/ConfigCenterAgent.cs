using vessautils.http;

namespace vessautils.configcenter;

public delegate void GetConfigSuccessCallback(string config, object? state);

public delegate void GetConfigFailCallback(object? state);

/// <summary>Asks two hosts at once for a configuration document, and hands on the first answer.</summary>
public class ConfigCenterAgent(string aDomain, string bDomain)
{
    public List<string> Addrs { get; } = [AddressOf(aDomain), AddressOf(bDomain)];

    /// <summary>The calls that are not done yet.</summary>
    public List<Session> SessionList { get; } = [];

    /// <summary>
    /// Exactly one of the callbacks runs, inside a later <see cref="Tick"/>. Each host gets <paramref name="retryTimes"/> + 1
    /// attempts of <paramref name="timeoutMillis"/> each.
    /// </summary>
    public void GetConfig(string appName, string env, string key, int retryTimes, int timeoutMillis, object? state,
        GetConfigSuccessCallback successCallback, GetConfigFailCallback failCallback) =>
        SessionList.Add(new Session(appName, env, key, retryTimes, timeoutMillis, state, successCallback, failCallback, Addrs));

    /// <summary>
    /// Call it once per frame. The attempts' deadlines are kept in real time: on the calendar clock, a clock set back would
    /// stretch them, and one that stands at the calendar's end would never let a silent host give up.
    /// </summary>
    public void Tick()
    {
        HttpsMrgConfigCenter.instance().Tick((long)(Time.RealTime * 1000));
        SessionList.RemoveAll(static session => session.isDone());
    }

    private static string AddressOf(string host) => $"https://{host}:10099/orvane/configcenter/query/config";
}
