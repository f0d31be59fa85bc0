/*
 * Collects tracks and sections, then places their notes on a tape. AddTrack and AddSection fill
 * the two tables; Play walks the section names in order, and PlaySection adds each section's notes
 * from the bar where the last one ended. Positions stay in bars until Seconds converts them, so
 * one tempo and swing hold for the whole piece.
 */
namespace Tovrel.Content.Sounds;

/// <summary>Music in four-four time: tracks, and sections that say what each track plays.</summary>
internal sealed class Score
{
    private const string ChordsLine = "chords";
    private const int BeatsPerBar = 4;
    private const double Legato = 0.94;

    private readonly Dictionary<string, Track> tracks = [];
    private readonly Dictionary<string, SourceLine> sections = [];

    public double Tempo { get; set; } = 120;

    /// <summary>How late every second quaver comes, as a share of a quaver.</summary>
    public double Swing { get; set; }

    public void AddTrack(SourceLine line, Instrument instrument)
    {
        int lowest = line.Text("from") is { } note ? Pitch.Parse(note, line) : Pitch.MiddleC;
        var track = new Track(instrument, line.Number("level", 1, 0, 10), line.Number("pan", 0, -1, 1), lowest);
        if (!tracks.TryAdd(line.Argument(), track))
        {
            throw line.Error($"there is a track '{line.Argument()}' already");
        }
    }

    public void AddSection(SourceLine line)
    {
        if (line.Children.Count == 0)
        {
            throw line.Error("a section needs at least one indented line");
        }

        if (!sections.TryAdd(line.Argument(), line))
        {
            throw line.Error($"there is a section '{line.Argument()}' already");
        }
    }

    /// <summary>Records the sections that the line names, in its order, and returns their length in seconds.</summary>
    public double Play(SourceLine form, Tape tape)
    {
        if (form.Words.Count == 0)
        {
            throw form.Error($"'{form.Keyword}' takes the names of sections");
        }

        int bar = 0;
        foreach (string name in form.Words)
        {
            bar += PlaySection(sections.GetValueOrDefault(name) ?? throw form.Error($"no section is named '{name}'"), bar, tape);
        }

        return Seconds(bar);
    }

    private int PlaySection(SourceLine section, int firstBar, Tape tape)
    {
        // Checked first, so that the track lookup below cannot fail.
        if (section.Children.Find(line => line.Keyword != ChordsLine && !tracks.ContainsKey(line.Keyword)) is { } unknown)
        {
            throw unknown.Error($"no track is named '{unknown.Keyword}'");
        }

        var lines = section.Children.GroupBy(line => line.Keyword).ToDictionary(group => group.Key, group => new Bars(group));
        // The longest line sets the section's length and shorter ones repeat: beside 4 bars of
        // chords a line may have 1, 2 or 4, but not 3.
        int length = lines.Values.Max(bars => bars.Count);
        var chords = lines.Remove(ChordsLine, out var symbols)
            ? symbols.Fill(length).ConvertAll(step => (step.Start, Chord: Chord.Parse(step.Word, step.Line)))
            : [];
        foreach (var (name, bars) in lines)
        {
            var track = tracks[name];
            foreach (var step in bars.Fill(length))
            {
                double start = Seconds(firstBar + step.Start);
                // The difference of two swung times, so the note ends shortly before the next step
                // begins, wherever swing puts it.
                double held = (Seconds(firstBar + step.Start + step.Length) - start) * Legato;
                // A chord lasts until the next one starts, even through a rest in the chord line;
                // before the first chord, or without any, the track gets null.
                foreach (int note in track.NotesOf(step, chords.FindLast(chord => chord.Start <= step.Start).Chord))
                {
                    tape.Add(track.Instrument.Play(note, held), start, track.LevelOf(step), track.Pan);
                }
            }
        }

        return length;
    }

    private double Seconds(double bars)
    {
        double beats = bars * BeatsPerBar;
        double fromBeat = Math.Abs(beats - Math.Round(beats));
        // Whole beats stay put and half beats move most: at tempo 120 and swing 0.2, beat 0.5
        // becomes 0.6 and falls at 0.3 s, not 0.25.
        return (beats + fromBeat * Swing) * 60 / Tempo;
    }
}
