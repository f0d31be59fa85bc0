namespace Tovrel.Engine.Audio;

/// <summary>One sound on its way through the mixer. Only touched under the mixer's lock.</summary>
internal sealed class Voice
{
    // A change of loudness takes about ten milliseconds; a sudden one would click.
    private const float GainStep = 1f / (0.01f * Mixer.SampleRate);

    private const int WindowFrames = 2048;

    // The stretch of the sound that is being played: the frames from windowStart up to windowEnd.
    private readonly short[] window = new short[WindowFrames * Mixer.Channels];
    private int windowStart;
    private int windowEnd;
    private double frame;
    private float gain;

    /// <summary>What plays; null while the voice is free.</summary>
    public Waveform? Sound { get; private set; }

    /// <summary>The source that steers this voice; null once it is fading out for good.</summary>
    public object? Owner { get; private set; }

    public bool IsOneShot { get; private set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public float Volume { get; set; }

    /// <summary>The factor on <see cref="Volume"/> that belongs to this one playing of the sound.</summary>
    public float Scale { get; set; }

    public double SecondsPlayed => frame / Sound!.SampleRate;

    public void Start(Waveform sound, object owner, float volume, float scale, bool isOneShot)
    {
        Sound = sound;
        Owner = owner;
        Volume = volume;
        Scale = scale;
        IsOneShot = isOneShot;
        Loops = false;
        IsPaused = false;
        frame = 0;
        windowStart = windowEnd = 0;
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
            Vector2 sample = Vector2.Lerp(FrameAt(sound, at), FrameAt(sound, next), (float)(frame - at)) / short.MaxValue;
            bus[i] += gain * sample.X;
            bus[i + 1] += gain * sample.Y;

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

    /// <summary>Left and right.</summary>
    private Vector2 FrameAt(Waveform sound, int at)
    {
        if (at < windowStart || at >= windowEnd)
        {
            // A slow sound is asked for the frame before this one again.
            windowStart = Math.Max(at - 1, 0);
            windowEnd = Math.Min(windowStart + WindowFrames, sound.Frames);
            sound.Read(windowStart, window.AsSpan(0, (windowEnd - windowStart) * sound.Channels));
        }

        int left = (at - windowStart) * sound.Channels;
        return new Vector2(window[left], window[left + sound.Channels - 1]);
    }
}
