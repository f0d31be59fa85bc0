namespace Tovrel.Engine.Audio;

/// <summary>Sound as 16-bit samples; in stereo, left and right alternate.</summary>
public sealed record Pcm(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;
}
