namespace Tovrel.Headless;

/// <summary>How a <see cref="HeadlessHost"/> launches the engine, the first time and every time after.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    public HandClock Clock { get; init; } = new();

    public AppSettings Settings { get; init; } = new();

    /// <summary>Changes the other options, such as the content folder. The data folder exists and may be filled.</summary>
    public Func<RuntimeOptions, RuntimeOptions>? Configure { get; init; }

    /// <summary>Runs after each start, before the first frame: the place to load a first scene.</summary>
    public Action? OnLaunch { get; init; }
}
