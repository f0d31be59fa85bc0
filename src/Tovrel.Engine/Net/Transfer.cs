/*
 * Runs one HTTP exchange and turns its outcome, errors included, into a Reply. Start checks the
 * address, registers with Http and starts a task; there Exchange sends the request and ReadBody
 * collects the body up to a limit. The task publishes its progress through volatile fields, which
 * other threads read without a lock, and Http uses Quiet to decide how long to wait.
 */
using System.Diagnostics;

namespace Tovrel.Engine.Net;

/// <summary>One exchange with a server, run on background threads. Its properties may be read from any thread.</summary>
internal sealed class Transfer
{
    private const int ChunkBytes = 64 * 1024;

    private readonly CancellationTokenSource cancellation = new();
    private volatile Reply? reply;
    private volatile int statusCode;
    private volatile int receivedBytes;
    /// <summary>
    /// C# allows no volatile long, hence the Volatile calls wherever this is read or written.
    /// </summary>
    private long lastHeard = Stopwatch.GetTimestamp();

    /// <summary>Null until the exchange has ended.</summary>
    public Reply? Reply => reply;

    public int StatusCode => statusCode;

    public int ReceivedBytes => receivedBytes;

    /// <summary>Real time since the start or the server's last word, whatever the engine's clock says.</summary>
    public TimeSpan Quiet => Stopwatch.GetElapsedTime(Volatile.Read(ref lastHeard));

    /// <summary>An address without a host ends the transfer inside this call, before anything is sent.</summary>
    public void Start(HttpMethod method, string url, HttpContent? body, int maxBytes, Action<Reply>? ended = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Host.Length == 0)
        {
            reply = Reply.Failure(WebRequestResult.ConnectionError, "The address names no web server");
            ended?.Invoke(reply);
            return;
        }

        // Fetched on the caller's thread, since Http creates the client on first use without a
        // lock. Registering before the task starts keeps Ended from running ahead of Began.
        var client = Http.Client;
        Http.Began(this);
        _ = Task.Run(async () =>
        {
            using var message = new HttpRequestMessage(method, uri) { Content = body };
            // Set before the callback and before Http.Ended, so that a thread woken by the latter
            // already finds the reply.
            reply = await Exchange(client, message, maxBytes);
            ended?.Invoke(reply);
            Http.Ended(this);
        });
    }

    public void Cancel()
    {
        // Removed at once, not when the task ends: Http.Close loops until its list is empty and
        // relies on this. The task's own later call then finds nothing to remove.
        Http.Ended(this);
        _ = cancellation.CancelAsync();
    }

    private async Task<Reply> Exchange(HttpClient client, HttpRequestMessage message, int maxBytes)
    {
        try
        {
            // Returns once the headers are in; otherwise the whole body would be buffered before
            // ReadBody could apply its limit.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            statusCode = (int)response.StatusCode;
            Volatile.Write(ref lastHeard, Stopwatch.GetTimestamp());
            if (await ReadBody(response.Content, maxBytes) is not { } body)
            {
                return Reply.Failure(WebRequestResult.DataProcessingError, $"The reply is larger than {maxBytes} bytes");
            }

            // An error status still keeps the server's body for the caller.
            return response.IsSuccessStatusCode
                ? new Reply(WebRequestResult.Success, "", body)
                : new Reply(WebRequestResult.ProtocolError, $"HTTP {statusCode} {response.ReasonPhrase}", body);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the request must end: nobody else watches this task.
            return Reply.Failure(WebRequestResult.ConnectionError, error.GetBaseException().Message);
        }
    }

    private async Task<byte[]?> ReadBody(HttpContent content, int maxBytes)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and int count)
        {
            // Checked before the chunk is stored: a body of exactly maxBytes passes, and one byte
            // more gives null, which differs from an empty body.
            if (body.Length + count > maxBytes)
            {
                return null;
            }

            body.Write(chunk, 0, count);
            receivedBytes = (int)body.Length;
            Volatile.Write(ref lastHeard, Stopwatch.GetTimestamp());
        }

        return body.ToArray();
    }
}
