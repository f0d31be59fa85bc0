namespace Tovrel.Engine.Net;

/// <summary>The connection to the network that all requests and downloads share.</summary>
public static class Http
{
    private static readonly List<Transfer> Transfers = [];
    private static HttpClient? client;

    static Http() => Runtime.On(FramePhase.Quit, Close);

    /// <summary>How many exchanges with a server are running on background threads.</summary>
    public static int TransfersInFlight
    {
        get
        {
            lock (Transfers)
            {
                return Transfers.Count;
            }
        }
    }

    // Time limits are kept by the requests, on the engine's clock.
    internal static HttpClient Client => client ??= new HttpClient(
        Runtime.Options.HttpHandler ?? new SocketsHttpHandler { Proxy = new LoopbackBypass(HttpClient.DefaultProxy) },
        disposeHandler: Runtime.Options.HttpHandler is null)
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// For a host whose clock outruns real time, before each frame: blocks until every transfer has ended or has heard nothing
    /// for <paramref name="patience"/> of real time. A server that answers is then never timed out, and a silent one is
    /// waited for only once.
    /// </summary>
    public static void WaitForTransfers(TimeSpan patience)
    {
        lock (Transfers)
        {
            while (LongestWait(patience) is { Ticks: > 0 } wait)
            {
                Monitor.Wait(Transfers, wait);
            }
        }
    }

    internal static void Began(Transfer transfer)
    {
        lock (Transfers)
        {
            Transfers.Add(transfer);
        }
    }

    internal static void Ended(Transfer transfer)
    {
        lock (Transfers)
        {
            Transfers.Remove(transfer);
            Monitor.PulseAll(Transfers);
        }
    }

    private static TimeSpan LongestWait(TimeSpan patience)
    {
        long ticks = 0;
        foreach (var transfer in Transfers)
        {
            ticks = Math.Max(ticks, (patience - transfer.Quiet).Ticks);
        }

        return new TimeSpan(ticks);
    }

    private static void Close()
    {
        lock (Transfers)
        {
            while (Transfers.Count > 0)
            {
                Transfers[^1].Cancel();
            }
        }

        client?.Dispose();
        client = null;
    }
}
