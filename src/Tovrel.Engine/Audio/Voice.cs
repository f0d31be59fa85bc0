namespace Tovrel.Engine.Audio;

/// <summary>One sound on its way through the mixer. Only touched under the mixer's lock.</summary>
internal sealed class Voice
{
    // A change of loudness takes about ten milliseconds; a sudden one would click.
    private const float GainStep = 1f / (0.01f * Mixer.SampleRate);

    private double frame;
    private float gain;

    /// <summary>What plays; null while the voice is free.</summary>
    public Pcm? Sound { get; private set; }

    /// <summary>The source that steers this voice; null once it is fading out for good.</summary>
    public object? Owner { get; private set; }

    public bool IsOneShot { get; private set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public float Volume { get; set; }

    /// <summary>The factor on <see cref="Volume"/> that belongs to this one playing of the sound.</summary>
    public float Scale { get; set; }

    public double SecondsPlayed => frame / Sound!.SampleRate;

    public void Start(Pcm sound, object owner, float volume, float scale, bool isOneShot)
    {
        Sound = sound;
        Owner = owner;
        Volume = volume;
        Scale = scale;
        IsOneShot = isOneShot;
        Loops = false;
        IsPaused = false;
        frame = 0;
        gain = volume * scale;
    }

    public void FadeOut()
    {
        Owner = null;
        if (frame == 0)
        {
            Sound = null;
        }
    }

    public void Free()
    {
        Owner = null;
        Sound = null;
    }

    /// <summary>Adds the next stretch of the sound to a buffer of stereo samples.</summary>
    public void AddTo(Span<float> bus, bool applicationPaused)
    {
        if (Sound is not { } sound)
        {
            return;
        }

        bool halting = Owner is null || IsPaused || applicationPaused;
        float target = halting ? 0 : Volume * Scale;
        double step = (double)sound.SampleRate / Mixer.SampleRate;
        int frames = sound.Frames;
        for (int i = 0; i < bus.Length && !(halting && gain == 0); i += Mixer.Channels)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            int at = (int)frame;
            int next = at + 1 < frames ? at + 1 : Loops ? 0 : at;
            float between = (float)(frame - at);
            bus[i] += gain * Sample(sound, 0, at, next, between);
            bus[i + 1] += gain * Sample(sound, sound.Channels - 1, at, next, between);

            frame += step;
            if (frame < frames)
            {
                continue;
            }

            if (!Loops)
            {
                Free();
                return;
            }

            frame %= frames;
        }

        if (Owner is null && gain == 0)
        {
            Free();
        }
    }

    private static float Sample(Pcm sound, int channel, int at, int next, float between)
    {
        short from = sound.Samples[at * sound.Channels + channel];
        short to = sound.Samples[next * sound.Channels + channel];
        return float.Lerp(from, to, between) / short.MaxValue;
    }
}
