namespace Tovrel.Content.Sounds;

/// <summary>One player of a score. Chord tones are taken from <paramref name="Lowest"/> upwards.</summary>
internal sealed record Track(Instrument Instrument, double Level, double Pan, int Lowest)
{
    private const double SoftHit = 0.45;

    /// <summary>Each step is accented by its place in the bar, so that an even pattern does not sound mechanical.</summary>
    public double LevelOf(Bars.Step step)
    {
        double accent = step.Start % 1 == 0 ? 1 : step.Start % 0.25 == 0 ? 0.9 : 0.78;
        return Level * accent * (step.Word == "o" ? SoftHit : 1);
    }

    public int[] NotesOf(Bars.Step step, Chord? chord)
    {
        if (step.Word is "x" or "o")
        {
            return [Lowest];
        }

        if (char.IsLetter(step.Word[0]))
        {
            return [Pitch.Parse(step.Word, step.Line)];
        }

        if (chord is null)
        {
            throw step.Line.Error($"'{step.Word}' needs a 'chords' line in its section");
        }

        return step.Word == "*"
            ? chord.Voicing(Lowest)
            : [chord.Degree(step.Word, Lowest) ?? throw step.Line.Error($"'{step.Word}' is not a tone of a chord")];
    }
}
