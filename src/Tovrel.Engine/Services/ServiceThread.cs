using System.Collections.Concurrent;

namespace Tovrel.Engine.Services;

/// <summary>
/// The thread on which the advertising service calls its listeners. The main thread hands each call over at the start of a frame
/// and waits for it, so the frame in which a reward arrives never depends on the scheduler.
/// </summary>
internal static class ServiceThread
{
    private static readonly BlockingCollection<Action> Calls = [];
    private static readonly SemaphoreSlim Returned = new(0);

    static ServiceThread() => new Thread(Serve) { Name = "Advertising", IsBackground = true }.Start();

    /// <summary>Safe from any thread.</summary>
    public static void Post(Action call) => Runtime.Post(() =>
    {
        Calls.Add(call);
        Returned.Wait();
    });

    private static void Serve()
    {
        foreach (Action call in Calls.GetConsumingEnumerable())
        {
            Log.Guard(call);
            Returned.Release();
        }
    }
}
