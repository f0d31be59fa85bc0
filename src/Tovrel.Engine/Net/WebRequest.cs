using System.Text;

namespace Tovrel.Engine.Net;

/// <summary>One HTTP request. It travels in the background, but what can be read here changes only between frames.</summary>
public sealed partial class WebRequest : IDisposable
{
    /// <summary>A request without a time-out is given up when its server has sent nothing for this many seconds.</summary>
    public const int SilenceLimit = 30;

    private static readonly List<WebRequest> Running = [];

    private readonly HttpMethod method;
    private readonly HttpContent? body;
    private readonly Func<byte[], object>? decoder;
    private Transfer? transfer;
    private double sentAt;
    private double heardAt;

    static WebRequest()
    {
        Runtime.Starting += Running.Clear;
        Runtime.On(FramePhase.Replies, RefreshAll);
    }

    private WebRequest(HttpMethod method, string url, HttpContent? body = null, Func<byte[], object>? decoder = null)
    {
        Url = url;
        this.method = method;
        this.body = body;
        this.decoder = decoder;
    }

    /// <summary>Raised at the start of the frame in which the request is done, unless it was disposed first.</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; }

    /// <summary>Seconds from <see cref="Send"/> to a connection error; 0 for no overall limit.</summary>
    public int Timeout { get; set; }

    /// <summary>The caller's own note of urgency. Every request is sent at once, whatever this says.</summary>
    public int Priority { get; set; }

    /// <summary>A larger reply is a data-processing error.</summary>
    public int MaxReplyBytes { get; set; } = 128 * 1024 * 1024;

    public WebRequestResult Result { get; private set; }

    public bool IsDone => Result != WebRequestResult.InProgress;

    /// <summary>Empty unless the request has failed.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The HTTP status; 0 until the server has answered.</summary>
    public long ResponseCode { get; private set; }

    public long DownloadedBytes { get; private set; }

    /// <summary>The reply's body; empty until the request is done.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The body read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    /// <summary>The texture, bundle or clip that the body was decoded into.</summary>
    public object? Content { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Send()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (transfer is not null)
        {
            throw new InvalidOperationException($"{Url} has been sent already.");
        }

        sentAt = heardAt = Time.RealTime;
        transfer = new Transfer();
        transfer.Start(method, Url, body, MaxReplyBytes);
        Running.Add(this);
    }

    /// <summary>Aborts the request if it still runs.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        if (IsDone)
        {
            return;
        }

        Result = WebRequestResult.ConnectionError;
        Error = "Request aborted";
        transfer?.Cancel();
    }

    private static void RefreshAll()
    {
        // A request that a handler sends now is first looked at in the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (!Running[i].IsDone)
            {
                Running[i].Refresh(Time.RealTime);
            }
        }

        Running.RemoveAll(static request => request.IsDone);
    }

    private void Refresh(double now)
    {
        // The reply is read first: once it is there, the status and the count are final.
        var reply = transfer!.Reply;
        int status = transfer.StatusCode;
        int received = transfer.ReceivedBytes;
        if (status != ResponseCode || received != DownloadedBytes)
        {
            heardAt = now;
        }

        ResponseCode = status;
        DownloadedBytes = received;

        if (reply is not null)
        {
            Finish(reply);
        }
        else if (Timeout > 0 ? now - sentAt >= Timeout : now - heardAt >= SilenceLimit)
        {
            transfer.Cancel();
            Finish(Reply.Failure(WebRequestResult.ConnectionError, "Request timeout"));
        }
    }

    private void Finish(Reply reply)
    {
        (Result, Error, Data) = reply;
        try
        {
            Content = Result == WebRequestResult.Success ? decoder?.Invoke(Data) : null;
        }
        catch (Exception error)
        {
            Result = WebRequestResult.DataProcessingError;
            Error = error.Message;
        }

        Log.Guard(() => Completed?.Invoke(this));
    }
}
