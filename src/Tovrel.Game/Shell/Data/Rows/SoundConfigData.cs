namespace Game;

/// <summary>A sound; one without a clip is silent.</summary>
public sealed class SoundConfigData
{
    public int id;
    public string? strResName;
    public float duration;
}
