using Tovrel.Engine.Audio;

namespace QuillonFramework;

/// <summary>Plays clips by their asset keys on named channels. An unknown tag or clip is passed over in silence.</summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    private readonly OrderedDictionary<string, IAudioProvider> audioProviders = [];

    /// <summary>The channel under the tag; if there is none, it is made from the construction record.</summary>
    public T CreateProvider<T>(string tag, object? userdata)
        where T : IAudioProvider
    {
        if (!audioProviders.TryGetValue(tag, out IAudioProvider? provider))
        {
            provider = (T)Activator.CreateInstance(typeof(T), tag, userdata)!;
            audioProviders.Add(tag, provider);
        }

        return (T)provider;
    }

    public void RemoveProvider(string tag)
    {
        if (audioProviders.Remove(tag, out IAudioProvider? provider))
        {
            provider.Release();
        }
    }

    public void SetVolume(string tag, float volume) => audioProviders.GetValueOrDefault(tag)?.Volume = volume;

    public void Play(string tag, string asset, object? userdata = null) =>
        ResourceManager.Instance.LoadAssetAsync<AudioClip>(asset, (clip, _) =>
        {
            if (clip is null)
            {
                return;
            }

            if (audioProviders.TryGetValue(tag, out IAudioProvider? provider))
            {
                provider.Play(clip, userdata);
            }
            else
            {
                ResourceManager.Instance.ReleaseAsset(clip);
            }
        });

    /// <summary>An empty tag means every channel, as it does for <see cref="Resume"/> and <see cref="Stop"/>.</summary>
    public void Pause(string? tag = null) => ForChannels(tag, static provider => provider.Pause());

    public void Resume(string? tag = null) => ForChannels(tag, static provider => provider.Resume());

    public void Stop(string? tag = null) => ForChannels(tag, static provider => provider.Stop());

    /// <summary>A new source on an object of its own, under the parent or else under the manager.</summary>
    internal AudioSource AddSource(string name, Transform? parent = null) =>
        (parent ?? Transform).GameObject.AddChild(name).AddComponent<AudioSource>();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    private void ForChannels(string? tag, Action<IAudioProvider> action)
    {
        foreach ((string channel, IAudioProvider provider) in audioProviders)
        {
            if (string.IsNullOrEmpty(tag) || channel == tag)
            {
                action(provider);
            }
        }
    }
}
