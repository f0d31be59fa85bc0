using Tovrel.Engine.Audio;

namespace Tovrel.Content.Sounds;

/// <summary>Turns a ".sound" recipe into a WAV file, using the voices of every ".voices" file beside it.</summary>
public static class SoundBaker
{
    private const double QuietestLoudness = -45;
    private const double HighestPeak = -1;
    private const double LargestSeam = 2;

    /// <exception cref="SoundException">The recipe is faulty, or its sound is silent, clips or clicks as it loops.</exception>
    public static byte[] Bake(string path)
    {
        var recipe = new Recipe();
        foreach (var line in VoiceFiles(path).SelectMany(SourceLine.Read))
        {
            recipe.AddVoice(line);
        }

        foreach (var line in SourceLine.Read(path))
        {
            recipe.Follow(line);
        }

        var sound = recipe.Render();
        if (FaultOf(Measurement.Of(sound), recipe.Loops) is { } fault)
        {
            throw new SoundException(path, line: 1, FormattableString.Invariant(fault));
        }

        return Wav.Encode(sound);
    }

    private static IEnumerable<string> VoiceFiles(string path) =>
        Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, "*.voices").Order(StringComparer.Ordinal);

    private static FormattableString? FaultOf(Measurement sound, bool loops)
    {
        if (sound.Loudness < QuietestLoudness)
        {
            return $"the sound is silent: it never gets louder than {QuietestLoudness} dB";
        }

        if (sound.Peak > HighestPeak)
        {
            return $"the sound clips: its peak must stay below {HighestPeak} dB";
        }

        if (loops && sound.Seam > LargestSeam)
        {
            return $"the loop clicks at its seam, with a jump {sound.Seam:0.0} times the steps around it";
        }

        return null;
    }
}
