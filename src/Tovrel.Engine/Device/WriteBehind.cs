using System.Buffers;

namespace Tovrel.Engine.Device;

/// <summary>
/// Writes files through <see cref="SafeFile.Replace"/> on a thread of its own, so that no frame waits on the disk. Of the
/// versions of a file that come while the disk is busy, only the newest is written. A write that fails, on a full disk or in a
/// folder that cannot be written, is tried again with the newest version until one succeeds.
/// </summary>
public sealed class WriteBehind : IDisposable
{
    /// <summary>How long a failed write waits before it is tried again, unless a newer version comes first.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    // A monitor, not a Lock: the thread waits on it for work, and the game for the disk.
    private readonly object gate = new();
    private readonly Dictionary<string, Version> waiting = [];
    private readonly Thread thread;
    private string? inHand;
    private bool stopping;
    private volatile Exception? fault;
    private volatile string? inTheWay;

    public WriteBehind(string name)
    {
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

    /// <summary>Why the last write failed; null once a write has succeeded again.</summary>
    public Exception? Fault => fault;

    /// <summary>What stood in the way of the last write, which went round it; null where nothing did.</summary>
    public string? InTheWay => inTheWay;

    /// <summary>
    /// Hands over the file's next version, and with it the array, which came from <see cref="ArrayPool{T}.Shared"/> and goes
    /// back there once it has been written or overtaken. A version that keeps no old file passes that on to the one that
    /// overtakes it: the file on the disk was not to be kept.
    /// </summary>
    public void Put(string path, byte[] rented, int length, string? keepOldAs)
    {
        bool late;
        lock (gate)
        {
            if (waiting.Remove(path, out Version older))
            {
                ArrayPool<byte>.Shared.Return(older.Bytes);
                keepOldAs = older.KeepOldAs is null ? null : keepOldAs;
            }

            waiting[path] = new Version(rented, length, keepOldAs);
            Monitor.PulseAll(gate);
            late = stopping && !thread.IsAlive;
        }

        if (late)
        {
            // Too late for the thread: the caller waits on the disk itself.
            Run();
        }
    }

    /// <summary>
    /// Waits until every version handed over is on the disk, or the last try has failed, or the time is up.
    /// </summary>
    /// <returns>True when everything was written.</returns>
    public bool Flush(TimeSpan timeout)
    {
        long end = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (waiting.Count > 0 || inHand is not null)
            {
                long left = end - Environment.TickCount64;
                if ((fault is not null && inHand is null) || left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }

            return true;
        }
    }

    /// <summary>Waits for the write in hand and tries once more what is waiting, for at most the time given.</summary>
    public void Stop(TimeSpan timeout)
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join(timeout);
    }

    public void Dispose() => Stop(TimeSpan.FromSeconds(5));

    private void Run()
    {
        while (TakeNext() is (string path, Version version))
        {
            Exception? failure = null;
            try
            {
                inTheWay = SafeFile.Replace(path, version.Bytes.AsSpan(0, version.Length), version.KeepOldAs);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }

            Finish(path, version, failure);
        }
    }

    private (string, Version)? TakeNext()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !stopping)
            {
                Monitor.Wait(gate);
            }

            if (waiting.Count == 0)
            {
                return null;
            }

            (string path, Version version) = waiting.First();
            waiting.Remove(path);
            inHand = path;
            return (path, version);
        }
    }

    private void Finish(string path, Version version, Exception? failure)
    {
        lock (gate)
        {
            inHand = null;
            fault = failure;
            bool overtaken = waiting.TryGetValue(path, out Version newer);
            if (failure is not null && overtaken && version.KeepOldAs is null)
            {
                waiting[path] = newer with { KeepOldAs = null };
            }

            if (failure is null || overtaken || stopping)
            {
                // At the quit one more try is all there is: what fails then is lost with the process.
                ArrayPool<byte>.Shared.Return(version.Bytes);
            }
            else
            {
                waiting[path] = version;
            }

            Monitor.PulseAll(gate);
            if (failure is not null && !stopping && !overtaken)
            {
                Monitor.Wait(gate, RetryDelay);
            }
        }
    }

    private readonly record struct Version(byte[] Bytes, int Length, string? KeepOldAs);
}
