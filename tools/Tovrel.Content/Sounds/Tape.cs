using Tovrel.Engine.Audio;

namespace Tovrel.Content.Sounds;

/// <summary>A stereo recording that grows as sounds are laid onto it.</summary>
internal sealed class Tape
{
    public const int SampleRate = Mixer.SampleRate;

    private const float Inaudible = 0.002f;
    private const double LastFade = 0.01;

    private float[] left = [];
    private float[] right = [];

    public static int Frame(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Lays samples down at a time; <paramref name="pan"/> runs from -1, left, to 1, right.</summary>
    public void Add(float[] samples, double seconds, double level, double pan = 0)
    {
        int start = Frame(seconds);
        if (start + samples.Length > left.Length)
        {
            Resize(2 * (start + samples.Length));
        }

        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (int i = 0; i < samples.Length; i++)
        {
            left[start + i] += (float)(samples[i] * level * toLeft);
            right[start + i] += (float)(samples[i] * level * toRight);
        }
    }

    public void AddRoom(double level)
    {
        Resize(AudibleFrames() + Frame(Room.Seconds));
        Room.Apply(left, level, spread: 0);
        Room.Apply(right, level, spread: 23);
    }

    /// <summary>Makes a seamless loop: what rings on past the end is heard over the beginning.</summary>
    public void Wrap(double seconds)
    {
        int frames = Frame(seconds);
        for (int i = frames; i < left.Length; i++)
        {
            left[i % frames] += left[i];
            right[i % frames] += right[i];
        }

        Resize(frames);
    }

    /// <summary>Cuts off the tail that nobody would hear.</summary>
    public void Trim()
    {
        Resize(AudibleFrames());
        int fade = Math.Min(left.Length, Frame(LastFade));
        for (int i = 0; i < fade; i++)
        {
            left[^(i + 1)] *= (float)i / fade;
            right[^(i + 1)] *= (float)i / fade;
        }
    }

    /// <summary>The recording, scaled so that its highest sample lies at the given level. Mono is the left side.</summary>
    public Pcm ToPcm(double peakDecibels, bool stereo)
    {
        float[][] sides = stereo ? [left, right] : [left];
        float peak = sides.Max(Peak);
        double gain = peak == 0 ? 0 : Math.Pow(10, peakDecibels / 20) * short.MaxValue / peak;
        var samples = new short[left.Length * sides.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = short.CreateSaturating(Math.Round(sides[i % sides.Length][i / sides.Length] * gain));
        }

        return new Pcm(samples, sides.Length, SampleRate);
    }

    private static float Peak(float[] side) => side.Length == 0 ? 0 : Math.Max(side.Max(), -side.Min());

    private int AudibleFrames()
    {
        float floor = Math.Max(Peak(left), Peak(right)) * Inaudible;
        int frames = left.Length;
        while (frames > 0 && Math.Abs(left[frames - 1]) <= floor && Math.Abs(right[frames - 1]) <= floor)
        {
            frames--;
        }

        return frames;
    }

    private void Resize(int frames)
    {
        Array.Resize(ref left, frames);
        Array.Resize(ref right, frames);
    }
}
