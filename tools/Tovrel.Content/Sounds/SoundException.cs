namespace Tovrel.Content.Sounds;

/// <summary>A mistake in a sound's source, or a sound that came out unfit to play.</summary>
public sealed class SoundException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
