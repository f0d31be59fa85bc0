/*
 * Turns one source line into settings, then synthesises samples from them. The constructor reads
 * the settings and refuses leftovers. AddTo runs an oscillator through the low, band and high
 * filters in turn, where they are set, and adds the shaped result to a buffer that other layers
 * share. Frames tells the caller how long that buffer must be at least, for the same held time.
 */
namespace Tovrel.Content.Sounds;

/// <summary>One line of a recipe or a voice: a wave, filtered and shaped.</summary>
internal sealed class Layer
{
    private const double VibratoOnset = 0.25;

    private readonly Wave wave;
    private readonly Envelope envelope;
    private readonly Sweep? pitch, low, band, high;
    private readonly Sweep ratio, index;
    private readonly double at, level, glide, q, fm, vibrato, tremolo, rate;

    public Layer(SourceLine line)
    {
        if (!IsWave(line.Keyword))
        {
            throw line.Error($"'{line.Keyword}' is not a wave: use sine, triangle, saw, square or noise");
        }

        if (line.Words is [var stray, ..])
        {
            throw line.Error($"'{stray}' is not a setting of the form name=value");
        }

        wave = Enum.Parse<Wave>(line.Keyword, ignoreCase: true);
        envelope = Envelope.Parse(line);
        at = line.Number("at", 0, 0, 30);
        level = line.Number("level", 1, 0, 10);
        // Unless set, sweeps take as long as the attack and decay together.
        glide = line.Number("glide", envelope.Attack + envelope.Decay, 0.001, 10);
        pitch = line.Sweep("pitch", 20, 16000);
        ratio = line.Sweep("ratio", 0.1, 32) ?? new Sweep(1, 1);
        low = line.Sweep("low", 20, 16000);
        band = line.Sweep("band", 20, 16000);
        high = line.Sweep("high", 20, 16000);
        q = line.Number("q", 0.7, 0.3, 30);
        // Only a sine asks for "fm", so on another wave the setting stays unread and RefuseUnread
        // rejects it; "index" is likewise read only when fm is above 0.
        fm = wave == Wave.Sine ? line.Number("fm", 0, 0.1, 32) : 0;
        index = (fm > 0 ? line.Sweep("index", 0.01, 20) : null) ?? new Sweep(1, 1);
        vibrato = line.Number("vibrato", 0, 0, 1200);
        tremolo = line.Number("tremolo", 0, 0, 1);
        rate = line.Number("rate", 5, 0.1, 200);
        line.RefuseUnread();
    }

    public static bool IsWave(string word) => Enum.GetNames<Wave>().Contains(word, StringComparer.OrdinalIgnoreCase);

    public int Frames(double held) => Tape.Frame(at) + Tape.Frame(envelope.Length(held));

    public void AddTo(Span<float> samples, double noteHertz, double held, uint seed)
    {
        var carrier = new Oscillator(wave, seed);
        var modulator = new Oscillator(Wave.Sine, seed);
        Filter lowPass = default, bandPass = default, highPass = default;
        // Time then counts from the layer's own start, so "at" delays its envelope and sweeps too.
        samples = samples[Tape.Frame(at)..Frames(held)];
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Tape.SampleRate;
            double progress = time / glide;
            double wobble = Math.Sin(Math.Tau * rate * time);
            double hertz = (pitch?.At(progress) ?? noteHertz) * ratio.At(progress);
            if (vibrato > 0)
            {
                // Vibrato is in cents, 1200 to the octave, and reaches full depth after 0.25 s: at
                // 0.125 s a vibrato of 100 bends by at most 50.
                hertz *= Math.Pow(2, vibrato * wobble * Math.Min(1, time / VibratoOnset) / 1200);
            }

            double sample = carrier.Next(hertz, fm > 0 ? index.At(progress) * modulator.Next(hertz * fm) : 0);
            if (low is { } lowCut)
            {
                sample = lowPass.Next(sample, lowCut.At(progress), q).Low;
            }

            if (band is { } centre)
            {
                sample = bandPass.Next(sample, centre.At(progress), q).Band;
            }

            if (high is { } highCut)
            {
                sample = highPass.Next(sample, highCut.At(progress), q).High;
            }

            // The tremolo factor runs from 1 - tremolo to 1: a tremolo of 0.4 swings between 0.6
            // and 1.
            samples[i] += (float)(sample * level * envelope.At(time, held) * (1 - tremolo * (1 - wobble) / 2));
        }
    }
}
