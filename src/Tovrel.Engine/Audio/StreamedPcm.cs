using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tovrel.Engine.Audio;

/// <summary>A long sound that stays in its file and is read as it plays. The file closes when nothing holds the sound.</summary>
/// <param name="Start">Where the first sample lies in the file.</param>
internal sealed record StreamedPcm(SafeFileHandle File, long Start, int Frames, int Channels, int SampleRate)
    : Waveform(Frames, Channels, SampleRate)
{
    internal override void Read(int firstFrame, Span<short> samples)
    {
        samples.Clear();
        try
        {
            RandomAccess.Read(File, MemoryMarshal.AsBytes(samples), Start + (long)firstFrame * Channels * sizeof(short));
        }
        catch (IOException)
        {
            // A disk that has gone away costs the music, not the game.
        }
    }
}
