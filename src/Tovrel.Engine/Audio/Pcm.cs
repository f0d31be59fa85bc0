namespace Tovrel.Engine.Audio;

/// <summary>A sound that is kept in memory.</summary>
public sealed record Pcm(short[] Samples, int Channels, int SampleRate)
    : Waveform(Samples.Length / Channels, Channels, SampleRate)
{
    internal override void Read(int firstFrame, Span<short> samples) =>
        Samples.AsSpan(firstFrame * Channels, samples.Length).CopyTo(samples);
}
