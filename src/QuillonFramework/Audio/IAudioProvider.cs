using Tovrel.Engine.Audio;

namespace QuillonFramework;

/// <summary>An audio channel. Its constructor takes the channel's tag and a construction record.</summary>
public interface IAudioProvider
{
    float Volume { get; set; }

    /// <summary>Plays the clip and takes over the release of this load of it.</summary>
    void Play(AudioClip clip, object? userdata);

    void Pause();

    void Resume();

    void Stop();

    void Release();
}
