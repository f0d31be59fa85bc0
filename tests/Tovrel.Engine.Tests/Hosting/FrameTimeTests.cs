/*
 * Drives Time with a hand-set clock to pin down how long a frame is said to have lasted.
 */
namespace Tovrel.Engine.Tests.Hosting;

public sealed class FrameTimeTests : IDisposable
{
    private readonly SteppedClock clock = new();

    /// <summary>
    /// Time is static, so the stepped clock would otherwise stay in use after this test.
    /// </summary>
    public void Dispose() => Time.Reset(TimeProvider.System);

    [Theory]
    [InlineData(0)]
    [InlineData(long.MaxValue - TimeSpan.TicksPerSecond / 4)] // the count wraps round within the frames
    public void A_frame_takes_the_time_since_the_last_never_below_zero_nor_above_the_longest(long start)
    {
        clock.Timestamp = start;
        Time.Reset(clock);

        Assert.Equal(0.1f, Frame(0.1), 4);
        // The step back becomes the new starting point: the next frame counts its full 0.1 seconds
        // and does not wait for the clock to catch up.
        Assert.Equal(0, Frame(-5)); // a monotonic clock that stepped back
        Assert.Equal(0.1f, Frame(0.1), 4);
        Assert.Equal(Time.LongestFrame, Frame(10));
    }

    private float Frame(double seconds)
    {
        // One count is one tick, so 0.1 seconds adds 1,000,000. The sum may wrap, as the
        // ten-second frame does from the high start.
        clock.Timestamp = unchecked(clock.Timestamp + (long)(seconds * TimeSpan.TicksPerSecond));
        Time.BeginFrame();
        return Time.UnscaledDelta;
    }

    private sealed class SteppedClock : TimeProvider
    {
        public long Timestamp { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Timestamp;
    }
}
