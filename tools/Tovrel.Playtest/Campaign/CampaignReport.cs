using System.Text.Json.Serialization;

namespace Tovrel.Playtest.Campaign;

/// <summary>How a campaign went. Times are game time.</summary>
/// <param name="Defeats">Battles that ended in a loss; a lost fight that a revive made good is none.</param>
/// <param name="Tries">For each level played, the battles that it took.</param>
/// <param name="Failure">Null when the last level was cleared without an error.</param>
internal sealed record CampaignReport(
    int Seed,
    bool TutorialEnded,
    int LevelsCleared,
    int Defeats,
    double LongestFightSeconds,
    double MedianFightSeconds,
    int Errors,
    int Minutes,
    IReadOnlyList<int> Tries,
    [property: JsonIgnore] string? Failure);
