namespace Tovrel.Content.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>A raw wave. Its noise is the same on every run, so that a recipe always bakes to the same bytes.</summary>
internal struct Oscillator(Wave wave, uint seed)
{
    private double phase;
    private uint noise = seed * 2654435761 | 1;

    /// <summary>The next sample; <paramref name="bend"/> shifts a sine's phase, in radians.</summary>
    public double Next(double hertz, double bend = 0)
    {
        double step = hertz / Tape.SampleRate;
        double at = phase;
        phase = (phase + step) % 1;
        return wave switch
        {
            Wave.Noise => NextNoise(),
            _ when step >= 0.45 => 0,
            Wave.Sine => Math.Sin(Math.Tau * at + bend),
            Wave.Triangle => 1 - 4 * Math.Abs((at + 0.25) % 1 - 0.5),
            Wave.Saw => Saw(at, step),
            _ => Saw(at, step) - Saw((at + 0.5) % 1, step),
        };
    }

    // The jump is rounded off over two samples; left sharp, it would fold back as out-of-tune whistles.
    private static double Saw(double at, double step)
    {
        double fromJump = Math.Min(at, 1 - at) / step;
        double ramp = 2 * at - 1;
        return fromJump >= 1 ? ramp : ramp - Math.CopySign((1 - fromJump) * (1 - fromJump), ramp);
    }

    private double NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (double)(int)noise / int.MaxValue;
    }
}
