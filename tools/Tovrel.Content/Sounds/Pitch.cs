namespace Tovrel.Content.Sounds;

/// <summary>Notes as numbers of semitones; middle C, "C4", is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const string Letters = "C D EF G A B";

    public static double Hertz(int note) => 440 * Math.Pow(2, (note - 69.0) / Octave);

    /// <summary>Reads a note such as "C4", "F#5" or "Bb3".</summary>
    public static int Parse(string text, SourceLine line) =>
        ReadLetter(text, out string rest) is { } semitone && rest is [>= '0' and <= '8' and var octave]
            ? semitone + (octave - '0' + 1) * Octave
            : throw line.Error($"'{text}' is not a note");

    /// <summary>Reads a leading note name without its octave, as semitones above C.</summary>
    public static int? ReadLetter(string text, out string rest)
    {
        int accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        bool named = text is [>= 'A' and <= 'G', ..];
        rest = named ? text[(1 + Math.Abs(accidental))..] : text;
        return named ? Letters.IndexOf(text[0]) + accidental : null;
    }

    /// <summary>The note with this name that lies in the octave from <paramref name="lowest"/> upwards.</summary>
    public static int AtOrAbove(int note, int lowest) => lowest + ((note - lowest) % Octave + Octave) % Octave;
}
