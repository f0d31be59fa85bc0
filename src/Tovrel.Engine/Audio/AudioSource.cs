namespace Tovrel.Engine.Audio;

/// <summary>
/// Plays its clip, and any number of one-shot sounds beside it. Whether it is playing is worked out from the engine's clock,
/// never asked of the mixer, so the game goes the same way with or without speakers. Its position is not heard.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private bool clipRuns;
    private bool paused;
    private float clipLength;
    private float oneShotsLeft;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that was playing.</summary>
    [Data]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopClip();
            }

            field = value;
        }
    }

    /// <summary>From 0 to 1; it applies to everything that the source plays.</summary>
    [Data]
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Steer();
        }
    } = 1;

    [Data]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            Steer();
        }
    }

    /// <summary>Whether the clip starts whenever the source is switched on.</summary>
    [Data]
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => !paused && (clipRuns || oneShotsLeft > 0);

    /// <summary>How far the clip has played, in seconds.</summary>
    public float PlayTime { get; private set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        StopClip();
        if (!IsActiveAndEnabled || Clip?.Sound is not { } sound)
        {
            return;
        }

        Resume();
        clipRuns = true;
        clipLength = Clip.Length;
        Mixer.Play(this, sound, Volume, Loop);
    }

    /// <summary>Plays a sound once, mixed with whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled || clip.Sound is not { } sound)
        {
            return;
        }

        Resume();
        oneShotsLeft = Math.Max(oneShotsLeft, clip.Length);
        Mixer.PlayOneShot(this, sound, Volume, float.IsFinite(volumeScale) ? Math.Max(0, volumeScale) : 0);
    }

    public void Pause()
    {
        paused = true;
        Steer();
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off. A stopped source stays stopped.</summary>
    public void Resume()
    {
        paused = false;
        Steer();
    }

    public void Stop()
    {
        StopClip();
        paused = false;
        oneShotsLeft = 0;
        Mixer.Stop(this, oneShotsToo: true);
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        oneShotsLeft -= Time.UnscaledDelta;
        if (!clipRuns)
        {
            return;
        }

        PlayTime += Time.UnscaledDelta;
        clipRuns = Loop || PlayTime < clipLength;
        PlayTime = clipRuns ? PlayTime % clipLength : 0;
    }

    private void StopClip()
    {
        clipRuns = false;
        PlayTime = 0;
        Mixer.Stop(this, oneShotsToo: false);
    }

    private void Steer() => Mixer.Steer(this, Volume, Loop, paused);
}
