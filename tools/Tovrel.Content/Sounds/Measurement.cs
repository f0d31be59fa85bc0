using Tovrel.Engine.Audio;

namespace Tovrel.Content.Sounds;

/// <summary>What can be known about a sound without listening. Levels are in decibels below full scale.</summary>
/// <param name="Seconds">The length.</param>
/// <param name="Peak">The highest sample.</param>
/// <param name="Loudness">The mean level of the loudest tenth of a second.</param>
/// <param name="Seam">The jump from the last sample to the first, as a multiple of the largest step near them.</param>
public sealed record Measurement(double Seconds, double Peak, double Loudness, double Seam)
{
    private const int SeamFrames = 64;

    public static Measurement Of(Pcm sound)
    {
        int peak = 0;
        foreach (int sample in sound.Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        double seam = sound.Frames <= SeamFrames ? 0 : Enumerable.Range(0, sound.Channels).Max(side => SeamOf(sound, side));
        return new Measurement(sound.Seconds, Decibels(peak), Decibels(LoudestLevel(sound)), seam);
    }

    private static double Decibels(double level) => 20 * Math.Log10(level / short.MaxValue);

    private static double LoudestLevel(Pcm sound)
    {
        short[] samples = sound.Samples;
        int window = sound.SampleRate / 10 * sound.Channels;
        long energy = 0;
        long most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            int leaving = i >= window ? samples[i - window] : 0;
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt((double)most / window);
    }

    private static double SeamOf(Pcm sound, int side)
    {
        int At(int frame) => sound.Samples[(frame + sound.Frames) % sound.Frames * sound.Channels + side];
        int Step(int frame) => Math.Abs(At(frame) - At(frame - 1));
        int nearby = Enumerable.Range(1, SeamFrames - 1).Max(frame => Math.Max(Step(frame), Step(-frame)));
        return (double)Step(0) / Math.Max(1, nearby);
    }
}
