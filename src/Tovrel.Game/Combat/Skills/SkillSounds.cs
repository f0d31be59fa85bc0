using Tovrel.Engine.Audio;

namespace Game;

/// <summary>
/// Holds the clips of the skills that a battle has used. A channel lets go of a clip with the next that it plays, and a fight
/// would otherwise read the same few from disk over and over.
/// </summary>
public sealed class SkillSounds
{
    /// <summary>By sound id; null while it loads.</summary>
    private readonly Dictionary<int, AudioClip?> held = [];

    public void Play(int soundId)
    {
        DataTableProxy.Instance.PlayAudio(soundId);
        if (held.TryAdd(soundId, null) && DataTableProxy.Instance.GetSoundDataConfig(soundId)?.strResName is { Length: > 0 } key)
        {
            ResourceManager.Instance.LoadAssetAsync<AudioClip>(key, Hold, soundId);
        }
    }

    public void Release()
    {
        foreach (AudioClip clip in held.Values.OfType<AudioClip>())
        {
            ResourceManager.Existing?.ReleaseAsset(clip);
        }

        held.Clear();
    }

    private void Hold(AudioClip? clip, object? soundId)
    {
        if (held.TryGetValue((int)soundId!, out AudioClip? earlier) && earlier is null)
        {
            held[(int)soundId] = clip;
        }
        else if (clip is not null)
        {
            ResourceManager.Instance.ReleaseAsset(clip);
        }
    }
}
