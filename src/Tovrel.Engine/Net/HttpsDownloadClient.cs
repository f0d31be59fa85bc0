namespace Tovrel.Engine.Net;

/// <summary>Downloads one small document over HTTPS, outside the frame. It sets no time limit: dispose it to give up.</summary>
public sealed class HttpsDownloadClient : IDisposable
{
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    private readonly Transfer transfer = new();

    /// <summary>
    /// Calls <paramref name="completed"/> once, on any thread, with the body or the error. An address that is missing or
    /// not HTTPS fails inside this call.
    /// </summary>
    public void Download(Uri? uri, Action<byte[]?, Exception?> completed)
    {
        if (uri is not { IsAbsoluteUri: true, Scheme: "https" })
        {
            completed(null, new HttpRequestException("The address names no HTTPS server"));
            return;
        }

        transfer.Start(HttpMethod.Get, uri.AbsoluteUri, body: null, MaxReplyBytes, reply =>
        {
            if (reply.Result == WebRequestResult.Success)
            {
                completed(reply.Body, null);
            }
            else
            {
                completed(null, new HttpRequestException(reply.Error));
            }
        });
    }

    public void Dispose() => transfer.Cancel();
}
