using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Campaign;

/// <summary>Who plays, and how far.</summary>
internal sealed record CampaignPlan
{
    public int Seed { get; init; } = 1;

    /// <summary>Null for the whole campaign.</summary>
    public int? LastLevel { get; init; }

    public bool WithTutorial { get; init; } = true;

    /// <summary>The player gives up after losing one level this many times.</summary>
    public int MostTries { get; init; } = 5;

    public Habits Habits { get; init; } = new();
}
