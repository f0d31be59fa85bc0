namespace Tovrel.Engine.Audio;

/// <summary>Adds up everything that plays. A host with speakers pulls the result; the game runs the same without.</summary>
public static partial class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int BlockSamples = 1024;
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;

    private static readonly Lock Gate = new();
    private static Leveller leveller;

    static Mixer() => Runtime.Starting += Reset;

    /// <summary>Fills the buffer with the next samples, left and right alternating. May be called from any thread.</summary>
    public static void Read(Span<short> samples)
    {
        if (samples.Length % Channels != 0)
        {
            throw new ArgumentException("The buffer must hold whole stereo frames.", nameof(samples));
        }

        Span<float> block = stackalloc float[BlockSamples];
        while (!samples.IsEmpty)
        {
            var bus = block[..Math.Min(block.Length, samples.Length)];
            Mix(bus);
            for (int i = 0; i < bus.Length; i++)
            {
                samples[i] = (short)MathF.Round(Limit(bus[i]) * short.MaxValue);
            }

            samples = samples[bus.Length..];
        }
    }

    private static void Mix(Span<float> bus)
    {
        bus.Clear();
        lock (Gate)
        {
            // Effects go first, so that levelling them does not make the music pump.
            AddVoices(bus, oneShots: true);
            leveller.Apply(bus);
            AddVoices(bus, oneShots: false);
        }
    }

    private static void AddVoices(Span<float> bus, bool oneShots)
    {
        foreach (var voice in Voices)
        {
            if (voice.IsOneShot == oneShots)
            {
                voice.AddTo(bus, Runtime.IsPaused);
            }
        }
    }

    /// <summary>Leaves ordinary levels untouched and bends louder ones towards a ceiling just under full scale.</summary>
    private static float Limit(float sample)
    {
        const float Room = Ceiling - Knee;
        float over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(over / Room), sample);
    }

    private static void Reset()
    {
        lock (Gate)
        {
            leveller = default;
            foreach (var voice in Voices)
            {
                voice.Free();
            }
        }
    }
}
