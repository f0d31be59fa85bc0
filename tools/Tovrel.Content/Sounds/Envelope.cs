namespace Tovrel.Content.Sounds;

/// <summary>A tone's loudness over time. Decay and release are the seconds in which it falls by 60 dB.</summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private static readonly double SixtyDecibels = Math.Log(1000);

    public static Envelope Parse(SourceLine line)
    {
        double decay = line.Number("decay", 0.2, 0.005, 10);
        double sustain = line.Number("sustain", 0, 0, 1);
        double release = line.Number("release", sustain > 0 ? 0.1 : 0, 0.005, 10);
        return new Envelope(line.Number("attack", 0.002, 0.0005, 10), decay, sustain, release);
    }

    /// <summary>How long a note sounds. One without a release rings out however briefly it is held.</summary>
    public double Length(double held) =>
        Sustain > 0 ? held + Release : Release > 0 ? Math.Min(Attack + Decay, held + Release) : Attack + Decay;

    public double At(double time, double held)
    {
        double level = time < Attack
            ? (1 - Math.Cos(Math.PI * time / Attack)) / 2
            : Sustain + (1 - Sustain) * Fall(time - Attack, Decay);
        return Release > 0 && time > held ? level * Fall(time - held, Release) : level;
    }

    private static double Fall(double time, double length) => Math.Exp(-SixtyDecibels * time / length);
}
