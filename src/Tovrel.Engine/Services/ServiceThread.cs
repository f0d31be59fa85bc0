using System.Collections.Concurrent;

namespace Tovrel.Engine.Services;

/// <summary>
/// The thread on which the advertising service calls its listeners. The main thread hands each call over at the start of a frame
/// and waits for it, so the frame in which a reward arrives never depends on the scheduler. A quit hands over what is left.
/// </summary>
internal static class ServiceThread
{
    private static readonly BlockingCollection<Action> Calls = [];
    private static readonly SemaphoreSlim Returned = new(0);
    private static readonly ConcurrentQueue<Action> Pending = new();

    static ServiceThread()
    {
        Runtime.Starting += Pending.Clear;
        new Thread(Serve) { Name = "Advertising", IsBackground = true }.Start();
    }

    /// <summary>Safe from any thread.</summary>
    public static void Post(Action call)
    {
        Pending.Enqueue(call);
        Runtime.Post(() => DeliverOne());
    }

    /// <summary>Hands over, at a quit, what the next frame would have.</summary>
    public static void DeliverPending()
    {
        while (DeliverOne())
        {
        }
    }

    private static bool DeliverOne()
    {
        if (!Pending.TryDequeue(out Action? call))
        {
            return false;
        }

        Calls.Add(call);
        Returned.Wait();
        return true;
    }

    private static void Serve()
    {
        foreach (Action call in Calls.GetConsumingEnumerable())
        {
            Log.Guard(call);
            Returned.Release();
        }
    }
}
