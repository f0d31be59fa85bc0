/*
 * Carries out the lines of a sound recipe and renders the result. AddVoice takes shared voices
 * first, Follow takes the recipe's lines in order, and Render then runs once, as it adds to the
 * same tape. Notes from "play" go onto the tape at once, while layers and the score are kept until
 * Render. A voice must be known before the "play" or "track" line that names it.
 */
using Tovrel.Engine.Audio;

namespace Tovrel.Content.Sounds;

/// <summary>Follows the lines of one ".sound" file. docs/sound.md describes the language.</summary>
internal sealed class Recipe
{
    private const double DefaultHold = 0.2;

    private readonly Dictionary<string, Instrument> voices = [];
    private readonly List<Layer> layers = [];
    private readonly Score score = new();
    private readonly Tape tape = new();
    /// <summary>
    /// Played only in Render, so this line may stand before the sections and tracks it needs.
    /// </summary>
    private SourceLine? form;
    private double peak = -12;
    private double room;

    public bool Loops => form?.Keyword == "loop";

    public void AddVoice(SourceLine line)
    {
        if (line.Keyword != "voice")
        {
            throw line.Error("a file of voices holds only voices");
        }

        line.RefuseUnread();
        // Voices from all sources share one table, so a recipe cannot redefine a voice added
        // before it.
        if (!voices.TryAdd(line.Argument(), Instrument.Parse(line)))
        {
            throw line.Error($"there is a voice '{line.Argument()}' already");
        }
    }

    public void Follow(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "peak":
                peak = line.Argument(-96, 24);
                break;
            case "room":
                room = line.Argument(0, 2);
                break;
            case "voice":
                AddVoice(line);
                break;
            case "play":
                PlayNotes(line);
                break;
            case "tempo":
                score.Tempo = line.Argument(30, 400);
                break;
            case "swing":
                score.Swing = line.Argument(0, 0.5);
                break;
            case "track":
                // Without a "voice" setting the track plays the voice that has the track's own
                // name.
                score.AddTrack(line, Voice(line.Text("voice") ?? line.Argument(), line));
                break;
            case "section":
                score.AddSection(line);
                break;
            case "loop" or "once":
                form = form is null ? line : throw line.Error("a sound has only one 'loop' or 'once'");
                break;
            default:
                layers.Add(Layer.IsWave(line.Keyword) ? new Layer(line) : throw line.Error($"unknown word '{line.Keyword}'"));
                break;
        }

        // Each case has taken its settings by now, so whatever is left is unknown to that keyword.
        line.RefuseUnread();
    }

    /// <summary>Makes the sound: stereo if it has a score, otherwise mono.</summary>
    public Pcm Render()
    {
        // The loose layers act as one voice, played once at middle C; with none, an empty array is
        // added.
        tape.Add(new Instrument(layers).Play(Pitch.MiddleC, DefaultHold), seconds: 0, level: 1);
        double length = form is null ? 0 : score.Play(form, tape);
        if (room > 0)
        {
            tape.AddRoom(room);
        }

        if (Loops)
        {
            tape.Wrap(length);
        }
        else
        {
            tape.Trim();
        }

        return tape.ToPcm(peak, stereo: form is not null);
    }

    private void PlayNotes(SourceLine line)
    {
        if (line.Words.Count < 2)
        {
            throw line.Error("'play' takes a voice and its notes");
        }

        var voice = Voice(line.Words[0], line);
        double at = line.Number("at", 0, 0, 30);
        double every = line.Number("every", 0, 0, 10);
        double held = line.Number("hold", DefaultHold, 0.01, 10);
        double level = line.Number("level", 1, 0, 10);
        foreach (var (index, note) in line.Words.Skip(1).Index())
        {
            // With at=1 and every=0.5 three notes start at 1, 1.5 and 2 s; with every at 0 they
            // sound together.
            tape.Add(voice.Play(Pitch.Parse(note, line), held), at + index * every, level);
        }
    }

    private Instrument Voice(string name, SourceLine line) =>
        voices.GetValueOrDefault(name) ?? throw line.Error($"no voice is named '{name}'");
}
