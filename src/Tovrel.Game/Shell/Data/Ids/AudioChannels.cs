namespace Game;

/// <summary>The game's two audio channels.</summary>
public static class AudioChannels
{
    public const string Music = "BGM";
    public const string Effects = "SFX";
}
