/*
 * Plays clips through an AudioSource and checks the raw samples read straight from the mixer.
 * Clips of one steady level keep the sums readable, since a sample's value then tells how many
 * voices sound and how loudly. Two kinds of time are at work: Listen moves the mixer on by what it
 * reads, while the host's frames move the clock that decides IsPlaying.
 */
using Tovrel.Engine.Audio;

namespace Tovrel.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_looping_clip_comes_out_sample_for_sample_on_its_own_sides_with_no_gap()
    {
        short[] stereo = [100, -100, 2000, -3000, 15000, 7];
        source.Clip = AudioClip.FromWav("loop", Wav.Encode(new Pcm(stereo, 2, Mixer.SampleRate)));
        source.Loop = true;

        // Three stereo frames repeated 14700 times fill the 44100 frames of one second, so a
        // sample lost or doubled at a loop's seam would shift the ones after it.
        source.Play();

        Assert.Equal(Enumerable.Repeat(stereo, 14700).SelectMany(samples => samples), Listen(1));
    }

    [Fact]
    public void A_mono_clip_of_another_rate_keeps_its_length_and_takes_both_volumes()
    {
        source.Volume = 0.5f;

        source.PlayOneShot(Steady(8000, seconds: 0.5, rate: 22050), volumeScale: 0.25f);

        // 8000 × 0.5 × 0.25 = 1000. The clip holds 11025 samples, which would last only a quarter
        // of a second if they were not resampled to the mixer's rate.
        Assert.All(Listen(0.5), sample => Assert.Equal(1000, sample));
        Assert.All(Listen(0.1), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_follows_the_clock_whatever_the_speakers_have_taken(bool speakersRunAhead)
    {
        source.Clip = Steady(1000, seconds: 1);
        Time.Scale = 0;
        source.Play();
        Listen(speakersRunAhead ? 5 : 0);

        // Only time spent unpaused counts: 0.5 + 0.45 = 0.95 seconds leaves the one-second clip
        // playing, and 0.1 more ends it. Neither the time scale of 0 nor a mixer that has already
        // read past the end changes that.
        host.Run(0.5);
        source.Pause();
        host.Run(3);
        Assert.False(source.IsPlaying);
        source.Resume();
        host.Run(0.45);
        Assert.True(source.IsPlaying);
        host.Run(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Minimising_fades_out_without_a_click_and_keeps_the_place()
    {
        source.Clip = Steady(10000, seconds: 1);
        source.Play();
        Listen(0.5);

        Runtime.SetPaused(true);
        short[] fade = Listen(2);
        Runtime.SetPaused(false);

        Assert.InRange(fade[0], 9900, 10000);
        // Samples are interleaved, so index 1000 is frame 500, about 11 ms into the fade.
        Assert.Equal(0, fade[1000]);
        Assert.Equal(10000, Listen(0.45)[^1]);
        Assert.Equal(0, Listen(0.1)[^1]);
    }

    [Fact]
    public void An_effect_outlives_its_clip_but_not_its_source()
    {
        AudioClip clip = Steady(1000, seconds: 1);
        source.PlayOneShot(clip);

        clip.DestroyNow();
        Assert.Equal(1000, Listen(0.1)[^1]);
        source.GameObject.DestroyNow();
        Assert.Equal(0, Listen(0.1)[^1]);
    }

    [Fact]
    public void One_clip_started_many_times_is_heard_once_at_a_time_and_thrice_at_most()
    {
        AudioClip clip = Steady(500, seconds: 5);
        for (int i = 0; i < 20; i++)
        {
            // Nothing is read between these starts, so they fall together and sound as one voice
            // of 500.
            source.PlayOneShot(clip);
        }

        Assert.Equal(500, Listen(0.1)[^1]);
        for (int i = 0; i < 10; i++)
        {
            source.PlayOneShot(clip);
            Listen(0.1);
        }

        // Starts 0.1 seconds apart do add up, but only to 3 × 500; the five-second clip is too
        // long for a voice to have ended by now.
        Assert.Equal(1500, Listen(0.1)[^1]);
    }

    [Fact]
    public void A_flood_of_loud_effects_neither_clips_nor_cuts_off_the_music()
    {
        source.Clip = Steady(20000, seconds: 5);
        source.Play();
        Listen(0.1);
        for (int i = 0; i < 100; i++)
        {
            // Steady makes a new clip each time, so the limit on voices of one clip does not thin
            // these out.
            source.PlayOneShot(Steady(30000, seconds: 0.2));
        }

        short[] heard = Listen(1);

        Assert.All(heard, sample => Assert.InRange(sample, 20000, 32200));
        Assert.Equal(20000, heard[^1]);
    }

    [Fact]
    public void A_damaged_wav_file_is_refused()
    {
        byte[] whole = Wav.Encode(new Pcm([1, 2, 3, 4], 1, 22050));
        // In a plain WAV header, byte 34 is the low byte of the bits per sample and byte 43 the
        // top byte of the data size, where 0xFF makes the signed size negative.
        byte[] eightBit = [.. whole[..34], 8, .. whole[35..]];
        byte[] negativeSize = [.. whole[..43], 0xFF, .. whole[44..]];
        var cutShort = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);

        Assert.All([eightBit, negativeSize, .. cutShort], file => Assert.Throws<InvalidDataException>(() => Wav.Decode(file)));
    }

    private static AudioClip Steady(short level, double seconds, int rate = Mixer.SampleRate) =>
        new("steady", new Pcm([.. Enumerable.Repeat(level, (int)(seconds * rate))], 1, rate));

    private static short[] Listen(double seconds)
    {
        // The cast comes before the multiplication, so the buffer holds whole frames.
        var samples = new short[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Read(samples);
        return samples;
    }
}
