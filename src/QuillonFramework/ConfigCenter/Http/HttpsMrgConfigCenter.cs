/*
 * Holds the host requests in one shared list: requestGet only queues, and Tick moves the sessions
 * queued before it one step, running their callbacks on the caller's thread.
 */
namespace vessautils.http;

/// <summary>Runs the host requests of every configuration call in the process.</summary>
public class HttpsMrgConfigCenter
{
    private static readonly HttpsMrgConfigCenter singleton = new();

    private readonly List<HttpSessionConfigCenter> sessions = [];

    static HttpsMrgConfigCenter() => Runtime.Starting += singleton.sessions.Clear;

    public static HttpsMrgConfigCenter instance() => singleton;

    /// <summary>
    /// A malformed url is queued with a null uri, so its failure comes through failedCallback in a
    /// later tick.
    /// </summary>
    public void requestGet(int retryTimes, int timeoutMilltime, string url, HttpSuccessCallback successCallback,
        HttpFailedCallback failedCallback, object? state) => sessions.Add(new HttpSessionConfigCenter
        {
            RetryNum = retryTimes,
            TimeoutOnce = timeoutMilltime,
            uri = Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ? uri : null,
            SuccessCallBack = successCallback,
            FailedCallBack = failedCallback,
            state = state,
        });

    public void Tick(long curMilltime)
    {
        // A request that a callback adds waits for the next tick.
        for (int i = 0, count = sessions.Count; i < count; i++)
        {
            sessions[i].Tick(curMilltime);
        }

        // Removal waits for the end of the loop, which walks the list by index.
        sessions.RemoveAll(static session => session.Done());
    }
}
