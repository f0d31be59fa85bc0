using System.Diagnostics;

namespace Tovrel.Desktop.Platform;

/// <summary>Holds the frame rate down by sleeping, for displays whose vertical sync is faster, or missing.</summary>
internal sealed class FramePacer
{
    private long due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        var period = Stopwatch.Frequency / framesPerSecond;
        var now = Stopwatch.GetTimestamp();

        // Counting from the last deadline evens out the sleep's coarseness; after a stall there is nothing to catch up on.
        due = Math.Max(due + period, now);
        var wait = Stopwatch.GetElapsedTime(now, due);
        if (wait.TotalMilliseconds >= 1)
        {
            Thread.Sleep(wait);
        }
    }
}
