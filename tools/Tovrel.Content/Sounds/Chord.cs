namespace Tovrel.Content.Sounds;

/// <summary>A chord symbol such as "G", "Bm7" or "Dsus4": its root above C and its tones above the root.</summary>
internal sealed record Chord(int Root, int[] Tones)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord Parse(string text, SourceLine line) =>
        Pitch.ReadLetter(text, out string kind) is { } root && Kinds.TryGetValue(kind, out int[]? tones)
            ? new Chord(root, tones)
            : throw line.Error($"'{text}' is not a chord");

    /// <summary>All tones within one octave, so that each moves as little as it can from one chord to the next.</summary>
    public int[] Voicing(int lowest) => [.. Tones.Select(tone => Pitch.AtOrAbove(Root + tone, lowest))];

    /// <summary>The chord's 1, 3 or 5, or the 8, 10 or 12 an octave higher; null for anything else.</summary>
    public int? Degree(string degree, int lowestRoot) => Pitch.AtOrAbove(Root, lowestRoot) + degree switch
    {
        "1" => Tones[0],
        "3" => Tones[1],
        "5" => Tones[2],
        "8" => Tones[0] + Pitch.Octave,
        "10" => Tones[1] + Pitch.Octave,
        "12" => Tones[2] + Pitch.Octave,
        _ => (int?)null,
    };
}
