using Tovrel.Engine.Audio;

namespace QuillonFramework;

/// <summary>A channel of effects, played on a small pool of sources. A sound that has started always runs to its end.</summary>
public class SfxProvider(string tag, SfxParams param) : IAudioProvider
{
    // The head is the source that was used longest ago.
    private readonly Queue<AudioSource> sfxQueue = new();
    private readonly string providerTag = tag;
    private readonly int audioSourceMax = param.maxSourceCount;

    /// <summary>Reaches each source the next time that it is handed out.</summary>
    public float Volume { get; set; } = param.volume;

    public void Play(AudioClip clip, object? userdata)
    {
        AudioSource source = FetchPlayer(clip.Name);
        AutoReleaseManager.Instance.RegistAutoRelease(source, clip);
        AudioParams placing = userdata as AudioParams? ?? default;
        source.Transform.Position = placing.position;
        source.PlayOneShot(clip, placing.volumeScale > 0 ? placing.volumeScale : 1);
    }

    public void Pause() { }

    public void Resume() { }

    public void Stop() { }

    public void Release()
    {
        while (sfxQueue.TryDequeue(out AudioSource? source))
        {
            source.GameObject.Destroy();
        }
    }

    private AudioSource FetchPlayer(string clipName)
    {
        AudioSource? head;
        while (sfxQueue.TryPeek(out head) && head.IsDestroyed)
        {
            sfxQueue.Dequeue();
        }

        string name = clipName.Length == 0 ? providerTag : $"{providerTag}:{clipName}";
        bool grows = head is null || (head.IsPlaying && sfxQueue.Count < audioSourceMax);
        AudioSource source = grows ? AudioManager.Instance.AddSource(name) : sfxQueue.Dequeue();
        source.Name = name;
        source.Volume = Volume;
        sfxQueue.Enqueue(source);
        return source;
    }
}
