namespace Tovrel.Content.Sounds;

/// <summary>A small, warm reverberation: damped echoes of unrelated lengths, smeared until none is heard alone.</summary>
internal static class Room
{
    /// <summary>The time in which the echoes fall by 60 dB.</summary>
    public const double Seconds = 1.3;

    private const float Brightness = 0.55f;
    private const float Smearing = 0.6f;

    private static readonly int[] EchoFrames = [1153, 1289, 1399, 1523, 1657, 1783];
    private static readonly int[] SmearFrames = [521, 337, 179];

    /// <summary>Adds the room to the samples. A different <paramref name="spread"/> for each side makes it wide.</summary>
    public static void Apply(float[] samples, double level, int spread)
    {
        var wet = new float[samples.Length];
        foreach (int frames in EchoFrames)
        {
            AddEchoes(samples, wet, frames + spread);
        }

        foreach (int frames in SmearFrames)
        {
            Smear(wet, frames + spread);
        }

        float gain = (float)(level / EchoFrames.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * gain;
        }
    }

    private static void AddEchoes(float[] dry, float[] wet, int frames)
    {
        float feedback = (float)Math.Pow(0.001, frames / (Seconds * Tape.SampleRate));
        var delay = new float[frames];
        float damped = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            damped += (delay[i % frames] - damped) * Brightness;
            delay[i % frames] = dry[i] + damped * feedback;
            wet[i] += damped;
        }
    }

    private static void Smear(float[] samples, int frames)
    {
        var delay = new float[frames];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = delay[i % frames];
            delay[i % frames] = samples[i] + delayed * Smearing;
            samples[i] = delayed - delay[i % frames] * Smearing;
        }
    }
}
