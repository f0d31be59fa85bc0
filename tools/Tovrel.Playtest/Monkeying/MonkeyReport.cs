using System.Text.Json.Serialization;

namespace Tovrel.Playtest.Monkeying;

/// <summary>How far a monkey got around, and what it broke.</summary>
/// <param name="Errors">The errors in the log; at least 1 for a run that failed in any other way.</param>
/// <param name="Antics">The moves made at random, as against the sensible ones in between.</param>
/// <param name="Windows">The names of the windows seen.</param>
/// <param name="Failure">Null for a clean run.</param>
internal sealed record MonkeyReport(
    int Seed,
    int Frames,
    int WindowsSeen,
    int Errors,
    int Antics,
    int Launches,
    IReadOnlyCollection<string> Windows,
    [property: JsonIgnore] string? Failure);
