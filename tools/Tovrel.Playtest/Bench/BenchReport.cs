namespace Tovrel.Playtest.Bench;

/// <summary>The figures that have a target, and then what they were worked out from.</summary>
internal sealed record BenchReport
{
    /// <summary>The median frame ÷ that of the same window only redrawing a recorded frame.</summary>
    public double FrameToFloor { get; init; }

    /// <summary>The 99th-percentile frame ÷ the median.</summary>
    public double P99ToMedian { get; init; }

    /// <summary>The most in a frame.</summary>
    public int DrawCalls { get; init; }

    /// <summary>Game time ÷ wall time, headless.</summary>
    public double SimulationSpeed { get; init; }

    public double BytesPerFrame { get; init; }

    /// <summary>The time to the first frame ÷ that of an empty window.</summary>
    public double StartToFloor { get; init; }

    /// <summary>Resident memory, in millions of bytes.</summary>
    public double PeakMegabytes { get; init; }

    /// <summary>The managed heap after 50 battles against after 5.</summary>
    public double GrowthPercent { get; init; }

    public int Frames { get; init; }

    /// <summary>The timed frames that wrote the save file.</summary>
    public int Saves { get; init; }

    public double FrameMilliseconds { get; init; }

    public double StartMilliseconds { get; init; }

    /// <summary>A line for each target that is missed.</summary>
    public IEnumerable<string> Misses()
    {
        (string Name, double Figure, double Least, double Most)[] targets =
        [
            ("frameToFloor", FrameToFloor, 0, 1.3),
            ("p99ToMedian", P99ToMedian, 0, 3),
            ("drawCalls", DrawCalls, 1, 40),
            ("simulationSpeed", SimulationSpeed, 150, double.MaxValue),
            ("bytesPerFrame", BytesPerFrame, 0, 2048),
            ("startToFloor", StartToFloor, 0, 1.5),
            ("peakMegabytes", PeakMegabytes, 1, 350),
            ("growthPercent", GrowthPercent, double.MinValue, 5),
            ("saves", Saves, 1, double.MaxValue),
        ];
        return targets.Where(target => !(target.Figure >= target.Least && target.Figure <= target.Most)).Select(target =>
            target.Figure < target.Least
                ? $"{target.Name} is {target.Figure}, and must be at least {target.Least}."
                : $"{target.Name} is {target.Figure}, and must be at most {target.Most}.");
    }
}
