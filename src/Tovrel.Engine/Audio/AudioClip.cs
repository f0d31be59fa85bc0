using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Audio;

/// <summary>A loaded sound. Unloading it does not cut short what is already playing.</summary>
public sealed class AudioClip(string name, Waveform sound) : Asset(name)
{
    /// <summary>In seconds.</summary>
    public float Length { get; } = (float)sound.Seconds;

    /// <summary>Null once the clip has been unloaded.</summary>
    internal Waveform? Sound { get; private set; } = sound;

    /// <exception cref="InvalidDataException">The bytes are not a WAV file that can be played.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file) => new(name, Wav.Decode(file));

    protected override void OnUnloaded() => Sound = null;
}
