using System.Diagnostics;

namespace Tovrel.Desktop.Platform;

/// <summary>Holds the frame rate down by sleeping, for displays whose vertical sync is faster, or missing.</summary>
internal sealed class FramePacer
{
    private long due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        TimeSpan wait = WaitAt(Stopwatch.GetTimestamp(), framesPerSecond);
        if (wait.TotalMilliseconds >= 1)
        {
            Thread.Sleep(wait);
        }
    }

    /// <summary>How long to wait, at that timestamp, for the next frame: never longer than one frame.</summary>
    public TimeSpan WaitAt(long now, int framesPerSecond)
    {
        long period = Stopwatch.Frequency / framesPerSecond;

        // Counting from the last deadline evens out the sleep's coarseness; after a stall there is nothing to catch up on.
        // Timestamps can start anywhere, below zero or near the top of the count too, so a deadline is never more than a frame
        // away, and it is reckoned from now: a difference of two near timestamps holds even where the count wraps round.
        long wait = Math.Clamp(unchecked(due - now), -period, 0) + period;
        due = unchecked(now + wait);
        return TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency);
    }
}
