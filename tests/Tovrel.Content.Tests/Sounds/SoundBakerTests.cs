/*
 * Bakes short recipes, decodes the resulting wave and checks its pitch, timing, loop seam and
 * peak, or checks the error that refuses a bad recipe. The constructor puts a voices file with an
 * organ and a gong into a temporary folder, and Bake writes each recipe beside it. xUnit makes a
 * new instance for each case, so no case sees the folder of another.
 */
using Tovrel.Content.Sounds;
using Tovrel.Engine.Audio;

namespace Tovrel.Content.Tests.Sounds;

public sealed class SoundBakerTests : IDisposable
{
    // Three lines; at this tempo a bar lasts two seconds.
    private const string Band = "tempo 120\ntrack lead voice=organ from=A3\nsection a\n";

    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-sounds-").FullName;

    public SoundBakerTests() => Write("test.voices", "voice organ\n  sine sustain=1 release=0.01\nvoice gong\n  sine decay=6");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_score_plays_its_notes_and_chord_tones_in_tune_and_in_time()
    {
        Pcm sound = Bake(Band + "  chords Am | F C7\n  lead A4 - . C#5\n  lead 1 5 3 8\nloop a");

        Assert.Equal((4, 2), (sound.Seconds, sound.Channels));
        // One pitch for each half-second beat. The second lead line fills the second bar: 1 and 5
        // of F are F4 and C5, then 3 and 8 of C7 are E4 and C5, counted upwards from A3.
        double[] expected = [440, 440, 0, 554.4, 349.2, 523.3, 329.6, 523.3];
        // Listening starts 0.05 s into the beat, after the organ's 0.01 s release of the note
        // before, and ends at 0.40 s, ahead of the next beat. Counting whole waves in 0.35 s
        // resolves only about 2.9 Hz, hence the tolerance of 4.
        Assert.All(expected, (hertz, beat) => Assert.Equal(hertz, PitchAt(sound, beat * 0.5 + 0.05), tolerance: 4));
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_over_its_beginning()
    {
        Pcm sound = Bake("room 0.5\ntrack gong\nsection a\n  gong . . . A4\nloop a");

        // The only note is on the last step, so a 440 Hz tone at time zero can only be its tail
        // carried round the loop.
        Assert.Equal(440, PitchAt(sound, 0), tolerance: 4);
        Assert.InRange(Measurement.Of(sound).Seam, 0, 1.1);
    }

    [Fact]
    public void An_effect_has_its_peak_ends_in_silence_and_always_bakes_to_the_same_samples()
    {
        const string Recipe = "peak -6 # half\nnoise band=2000>500 decay=0.3\nplay organ A4 at=0.2";

        Pcm sound = Bake(Recipe);

        Assert.Equal(-6, Measurement.Of(sound).Peak, tolerance: 0.01);
        Assert.Equal((1, 0), (sound.Channels, sound.Samples[^1]));
        Assert.Equal(sound.Samples, Bake(Recipe).Samples);
    }

    [Fact]
    public void A_tone_cut_off_in_mid_swing_measures_as_a_bad_seam()
    {
        short[] samples = [.. Enumerable.Range(0, 1025).Select(i => (short)(10000 * Math.Sin(Math.Tau * i / 100)))];

        // The last sample is about 9980 and the first is 0, while the steepest step within the
        // sine is about 628: a jump of some 15.9 ordinary steps.
        Assert.InRange(Measurement.Of(new Pcm(samples, 1, 44100)).Seam, 15, 17);
    }

    [Theory]
    [InlineData("", 1, "silent")]
    [InlineData("sine level=0", 1, "silent")]
    [InlineData("peak -60\nsine", 1, "silent")]
    [InlineData(Band + "  lead .\nloop a", 1, "silent")]
    [InlineData("peak 3\nsine", 1, "clips")]
    [InlineData("# a comment\n\nsign pitch=440", 3, "unknown word 'sign'")]
    [InlineData("sine\nsine pich=440", 2, "no setting 'pich'")]
    [InlineData("sine\nsine pitch=440>NaN", 2, "pitch must be a number")]
    [InlineData("sine\nsine decay=-1", 2, "decay must be a number")]
    [InlineData("sine\n  sine", 2, "indented")]
    [InlineData("sine\nplay tuba C4", 2, "no voice is named 'tuba'")]
    [InlineData(Band + "  lead C4 H4\nonce a", 4, "'H4' is not a note")]
    [InlineData(Band + "  lead C4 | C4 D4 E4\nonce a", 4, "bar 2 has 3 steps")]
    [InlineData(Band + "  lead - C4\nonce a", 4, "no note to hold")]
    [InlineData(Band + "  lead 1\nonce a", 4, "needs a 'chords' line")]
    [InlineData(Band + "  lead 1\n  chords Cx\nonce a", 5, "'Cx' is not a chord")]
    [InlineData(Band + "  chords C | F | G\n  lead 1 | 5\nonce a", 5, "do not repeat evenly")]
    [InlineData(Band + "  lead C4\n  drums x\nonce a", 5, "no track is named 'drums'")]
    [InlineData(Band + "  lead C4\nloop a b", 5, "no section is named 'b'")]
    public void A_faulty_recipe_is_refused_with_its_file_and_line(string recipe, int line, string problem)
    {
        var error = Assert.Throws<SoundException>(() => Bake(recipe));

        Assert.Equal(("test.sound", line), (Path.GetFileName(error.File), error.Line));
        Assert.Contains(problem, error.Message);
    }

    /// <summary>Counts the waves in the 0.35 s from a moment on.</summary>
    private static double PitchAt(Pcm sound, double seconds)
    {
        const double Window = 0.35;
        // A wave is counted where the first channel goes from below zero to zero or above, so pure
        // silence counts as 0 Hz. The frame after the window is read as well and must exist.
        int rises = Enumerable.Range((int)(seconds * sound.SampleRate), (int)(Window * sound.SampleRate))
            .Count(frame => sound.Samples[frame * sound.Channels] < 0 && sound.Samples[(frame + 1) * sound.Channels] >= 0);
        return rises / Window;
    }

    private Pcm Bake(string recipe) => Wav.Decode(SoundBaker.Bake(Write("test.sound", recipe)));

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
