/*
 * Mixes a voice's layers into one array of samples per note and hold, and keeps it for repeated
 * notes. Callers get the stored array itself, so changing it would change later plays.
 */
namespace Tovrel.Content.Sounds;

/// <summary>A voice: layers that sound together at a note's pitch.</summary>
internal sealed class Instrument(IReadOnlyList<Layer> layers)
{
    private readonly Dictionary<(int Note, int Held), float[]> played = [];

    public static Instrument Parse(SourceLine line) => line.Children.Count > 0
        ? new Instrument([.. line.Children.Select(child => new Layer(child))])
        : throw line.Error("a voice needs at least one indented layer");

    public float[] Play(int note, double held)
    {
        var key = (note, Tape.Frame(held));
        if (played.TryGetValue(key, out float[]? samples))
        {
            return samples;
        }

        samples = new float[layers.Select(layer => layer.Frames(held)).DefaultIfEmpty().Max()];
        foreach (var (index, layer) in layers.Index())
        {
            // Each layer of a note gets a different seed: with 2 layers, note 60 uses 120 and 121.
            layer.AddTo(samples, Pitch.Hertz(note), held, seed: (uint)(note * layers.Count + index));
        }

        return played[key] = samples;
    }
}
