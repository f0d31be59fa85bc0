namespace Tovrel.Engine;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not throw units across the field.</summary>
    public const float LongestFrame = 0.25f;

    private const float FastestScale = 100;

    private static TimeProvider clock = TimeProvider.System;
    private static long startTimestamp;
    private static double frameStart;
    private static double unsteppedTime;
    private static float frameDelta;

    /// <summary>How fast game time runs against real time. Without a limit, a frame's fixed steps would never end.</summary>
    public static float Scale { get; set => field = value > 0 ? Math.Min(value, FastestScale) : 0; } = 1;

    /// <summary>The game time of this frame; inside a fixed step, <see cref="FixedStep"/>.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Real time since the start, read now. It runs on while paused and ignores changes to the calendar clock.</summary>
    public static double RealTime => clock.GetElapsedTime(startTimestamp).TotalSeconds;

    public static long FrameCount { get; private set; }

    internal static void Reset(TimeProvider provider)
    {
        clock = provider;
        startTimestamp = provider.GetTimestamp();
        frameStart = unsteppedTime = Elapsed = 0;
        frameDelta = Delta = UnscaledDelta = 0;
        FrameCount = 0;
        Scale = 1;
    }

    internal static void BeginFrame()
    {
        double now = RealTime;
        // A monotonic clock that steps back is rare, but a step below zero would hold the game still for as long.
        UnscaledDelta = (float)Math.Clamp(now - frameStart, 0, LongestFrame);
        frameStart = now;
        Delta = frameDelta = UnscaledDelta * Scale;
        Elapsed += frameDelta;
        unsteppedTime += frameDelta;
        FrameCount++;
    }

    internal static bool BeginFixedStep()
    {
        bool due = unsteppedTime >= FixedStep;
        unsteppedTime -= due ? FixedStep : 0;
        Delta = due ? FixedStep : frameDelta;
        return due;
    }
}
