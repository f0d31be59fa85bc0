namespace Tovrel.Playtest.Playing;

/// <summary>What kind of player to be.</summary>
internal sealed record Habits
{
    public bool LevelsHeroes { get; init; } = true;

    /// <summary>The share of the videos on offer that the player watches; twice that on a level that has beaten it.</summary>
    public double VideoShare { get; init; } = 0.2;
}
