namespace Tovrel.Engine.Audio;

/// <summary>The file format of a sound.</summary>
public enum AudioType
{
    /// <summary>Told from the file's content.</summary>
    Unknown,
    Wav,
}
