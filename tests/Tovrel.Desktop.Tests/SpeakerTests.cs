/*
 * Plays a clip twice, once through the mixer in this process and once through the real gallery
 * program, whose sound device writes to a file, and compares the two sample by sample. Silence is
 * trimmed from both ends of both, because the recording also holds what the device was given
 * before and after the clip.
 */
using System.Runtime.InteropServices;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Audio;
using Tovrel.Headless;

namespace Tovrel.Desktop.Tests;

public class SpeakerTests
{
    [Fact]
    public void A_sound_reaches_the_sound_device_whole_and_unchanged()
    {
        short[] expected = Mixed("victory");
        Assert.True(expected.Length > Mixer.SampleRate * Mixer.Channels, "The fanfare should last more than a second.");

        // SDL's "disk" device writes to a file what a sound card would be given.
        using var desktop = new VirtualDesktop();
        string recording = Path.Combine(desktop.Folder, "recording.raw");
        ChildProcess gallery = desktop.Launch("Tovrel.Gallery", ("SDL_AUDIODRIVER", "disk"), ("SDL_DISKAUDIOFILE", recording));
        gallery.WaitForLine("ready");
        desktop.FindWindow().Click(WindowTests.At(90, -110));
        Wait.Until(() => Recorded(recording).Length >= expected.Length, gallery.Transcript);
        gallery.Terminate();

        Assert.Equal(expected, Recorded(recording));
    }

    private static short[] Mixed(string key)
    {
        using var host = new HeadlessHost();
        AudioClip clip = Catalogue.Load<AudioClip>(key)!;
        new GameObject("Speaker").AddComponent<AudioSource>().PlayOneShot(clip);
        // One second is added before the cast cuts the fraction, so a clip of 2.4 seconds gets a
        // buffer of 3.
        short[] samples = new short[(int)(clip.Length + 1) * Mixer.SampleRate * Mixer.Channels];
        Mixer.Read(samples);
        return WithoutSilence(samples);
    }

    private static short[] Recorded(string path) => WithoutSilence(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path)));

    /// <summary>
    /// Zeros between other samples stay, so a gap within the sound still counts.
    /// </summary>
    private static short[] WithoutSilence(ReadOnlySpan<short> samples) => samples.Trim((short)0).ToArray();
}
