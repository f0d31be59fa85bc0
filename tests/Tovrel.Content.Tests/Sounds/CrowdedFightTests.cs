/*
 * Plays twenty of the shipped attack sounds through the mixer of a headless host and measures how
 * loud the result is. The clips are baked from the sounds folder beside the test binaries and
 * started in turn, with the mixer read between starts. What remains of two seconds is read
 * afterwards, so the tails are measured too.
 */
using Tovrel.Content.Sounds;
using Tovrel.Engine.Audio;
using Tovrel.Headless;

namespace Tovrel.Content.Tests.Sounds;

public class CrowdedFightTests(ITestOutputHelper output)
{
    // The loudest single sound of a fight, the earthquake, comes to about -16 dB.
    private const double Comfortable = -15;

    [Theory]
    [InlineData("hit_blunt", 0)]
    [InlineData("hit_ shoot_", 0)]
    [InlineData("hit_ shoot_", 1)]
    [InlineData("hit_ shoot_ skill_", 0)]
    [InlineData("skill_", 1)]
    public void Twenty_of_the_shipped_attacks_together_are_no_roar(string prefixes, int framesApart)
    {
        using var host = new HeadlessHost();
        var source = new GameObject("Fight").AddComponent<AudioSource>();
        AudioClip[] clips = [.. prefixes.Split(' ')
            .SelectMany(prefix => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "sounds"), prefix + "*").Order())
            .Select(path => AudioClip.FromWav(path, SoundBaker.Bake(path)))];
        // Integer division runs before the channel factor, so a step holds whole frames. At zero
        // frames apart the reads in the loop are empty and all twenty sounds start together.
        int step = framesApart * Mixer.SampleRate / HeadlessHost.FramesPerSecond * Mixer.Channels;
        var samples = new short[2 * Mixer.SampleRate * Mixer.Channels];

        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(clips[i % clips.Length]);
            Mixer.Read(samples.AsSpan(i * step, step));
        }

        Mixer.Read(samples.AsSpan(20 * step));
        var heard = Measurement.Of(new Pcm(samples, Mixer.Channels, Mixer.SampleRate));
        output.WriteLine(heard.ToString());
        Assert.InRange(heard.Loudness, -30, Comfortable);
        Assert.InRange(heard.Peak, -20, -6);
    }
}
