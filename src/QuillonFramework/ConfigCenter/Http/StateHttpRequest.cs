/*
 * Enter sets the deadline and starts the download, whose callback only stores the result; Execute
 * picks it up in a later tick, so the request's callbacks run on the ticking thread.
 */
using Tovrel.Engine.Net;

namespace vessautils.http;

/// <summary>One attempt: a download and its deadline.</summary>
public class StateHttpRequest(HttpSessionConfigCenter session) : BaseState(session)
{
    private readonly HttpsDownloadClient client = new();
    private long timeout;

    // Written once by the download's thread. What arrives after the attempt was left is never read.
    private volatile HttpResult? httpResult;

    public override void Enter(long curMilltime)
    {
        timeout = curMilltime + HttpSessionConfigCenter.TimeoutOnce;
        // With RetryNum 2, attempts start at 2, 1 and 0; the last leaves -1, where
        // StateCheckRetryNumRemains gives up.
        HttpSessionConfigCenter.RetryNum--;
        client.Download(HttpSessionConfigCenter.uri, (result, error) => httpResult = new HttpResult(error, result));
    }

    public override void Execute(long curMilltime)
    {
        var request = HttpSessionConfigCenter;
        // Read once, so both tests below judge the same result even if the download ends between
        // them.
        HttpResult? outcome = httpResult;
        if (outcome is { error: null, result: { } body })
        {
            request.SuccessCallBack(body, request.state);
            request.changeState(curMilltime, new StateFinished(request));
        }
        else if (outcome is not null || curMilltime >= timeout)
        {
            request.changeState(curMilltime, new StateCheckRetryNumRemains(request));
        }
    }

    public override void Exit(long curMilltime) => client.Dispose();

    private sealed record HttpResult(Exception? error, byte[]? result);
}
