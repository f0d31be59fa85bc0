using System.Diagnostics;
using Tovrel.Desktop.Platform;

namespace Tovrel.Desktop.Tests;

public class FramePacerTests
{
    private const double Frame = 1000.0 / 60;

    [Theory]
    [InlineData(0)]
    [InlineData(-4_852_116_231_871_510_974)] // where a moved monotonic clock may start
    [InlineData(long.MaxValue - 1000)] // near the top of the count, which the next frames carry round
    public void A_frame_waits_what_is_left_of_its_sixtieth_and_never_longer(long start)
    {
        var pacer = new FramePacer();
        long halfAFrame = Stopwatch.Frequency / 120;

        double Wait(long now) => pacer.WaitAt(now, 60).TotalMilliseconds;

        Assert.InRange(Wait(start), 0, Frame);
        Assert.Equal(Frame, Wait(start), 1); // at once again: the next deadline is a frame after this one
        Assert.Equal(Frame / 2, Wait(start + 3 * halfAFrame), 1);
        Assert.Equal(Frame, Wait(start - Stopwatch.Frequency), 1); // timestamps that went back a second
    }
}
