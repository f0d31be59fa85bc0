namespace Tovrel.Engine.Audio;

/// <summary>Sound as 16-bit samples, wherever they are kept; in stereo, left and right alternate.</summary>
public abstract record Waveform(int Frames, int Channels, int SampleRate)
{
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>Fills the span with the samples from that frame on. The sound card's thread calls it.</summary>
    internal abstract void Read(int firstFrame, Span<short> samples);
}
