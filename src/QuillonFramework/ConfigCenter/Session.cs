using System.Text;
using vessautils.http;

namespace vessautils.configcenter;

/// <summary>One call for a document: a request to every host, and the count of how they ended.</summary>
public class Session
{
    private readonly GetConfigSuccessCallback successCallback;
    private readonly GetConfigFailCallback failCallback;
    private readonly int requestCount;
    private int httpSuccessNum;
    private int httpFailedNum;

    public Session(string appName, string env, string key, int retryTimes, int timeoutMilltime, object? state,
        GetConfigSuccessCallback successCallback, GetConfigFailCallback failCallback, IReadOnlyList<string> addrs)
    {
        this.successCallback = successCallback;
        this.failCallback = failCallback;
        requestCount = addrs.Count;
        foreach (string address in addrs)
        {
            string query = $"{address}?env={env}&key={appName}.{key}&appname={appName}";
            HttpsMrgConfigCenter.instance().requestGet(retryTimes, timeoutMilltime, query, OnHostAnswered, OnHostGaveUp, state);
        }
    }

    public bool isDone() => httpSuccessNum > 0 || httpFailedNum == requestCount;

    // The caller's callbacks are guarded: one that threw would leave its request unfinished, to report again in every frame.
    private void OnHostAnswered(byte[] repContent, object? state)
    {
        if (++httpSuccessNum == 1)
        {
            Log.Guard(() => successCallback(Encoding.UTF8.GetString(repContent), state));
        }
    }

    private void OnHostGaveUp(object? state)
    {
        if (++httpFailedNum == requestCount)
        {
            Log.Guard(() => failCallback(state));
        }
    }
}
