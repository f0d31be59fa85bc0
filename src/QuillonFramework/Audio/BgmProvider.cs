using Tovrel.Engine.Audio;

namespace QuillonFramework;

/// <summary>A music channel: one source that repeats its clip, and fades whenever it starts, stops or changes volume.</summary>
public class BgmProvider : Updatable, IAudioProvider
{
    private const float SmoothTime = 1;

    // The spring only ever nears its target. Without this a fade would not reach 0, and the music never stop.
    private const float CloseEnough = 0.001f;

    private readonly string providerTag;
    private readonly AudioSource audioSource;
    private State state = State.Stop;
    private Transform? trackTransform;
    private float smoothDampVelocity;

    public BgmProvider(string tag, BgmParams param)
    {
        providerTag = tag;
        Volume = param.volume;
        audioSource = AudioManager.Instance.AddSource(tag, param.parent);
        audioSource.PlayOnAwake = param.playOnAwake;
        audioSource.Loop = true;
        EnableUpdate(true);
    }

    public enum State
    {
        Stop = 0,
        Pause = 1,
        Playing = 2,
    }

    /// <summary>The volume to fade to. At 0 the music stops, and only <see cref="Resume"/> or a play brings it back.</summary>
    public float Volume { get; set; }

    public bool IsPlaying => audioSource.IsPlaying;

    /// <summary><paramref name="userdata"/> may be an <see cref="AudioParams"/>, or a transform to follow.</summary>
    public void Play(AudioClip clip, object? userdata)
    {
        if (clip != audioSource.Clip)
        {
            audioSource.Clip = clip;
            audioSource.Stop();
            audioSource.Volume = 0;
        }

        // The same music is bound again too, which gives its earlier load back.
        AutoReleaseManager.Instance.RegistAutoRelease(audioSource, clip);
        trackTransform = userdata as Transform;
        audioSource.Transform.Position = trackTransform?.Position ?? (userdata as AudioParams?)?.position ?? Vector3.Zero;
        Enter(State.Playing);
    }

    public void Pause() => state = State.Pause;

    public void Resume()
    {
        audioSource.Resume();
        if (Volume > 0)
        {
            audioSource.Volume = 0;
        }

        Enter(Volume > 0 ? State.Playing : State.Stop);
    }

    public void Stop() => Enter(State.Stop);

    public void Release()
    {
        EnableUpdate(false);
        audioSource.GameObject.Destroy();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (audioSource.IsDestroyed)
        {
            AudioManager.Existing?.RemoveProvider(providerTag);
            EnableUpdate(false);
            return;
        }

        switch (state)
        {
            case State.Playing:
                KeepPlaying(deltaTime);
                break;
            case State.Pause or State.Stop when audioSource.Volume > 0:
                FadeTowards(0, deltaTime);
                break;
            case State.Pause:
                audioSource.Pause();
                break;
            case State.Stop:
                audioSource.Stop();
                break;
            default:
                Log.Error($"Error Audio State {state}");
                break;
        }
    }

    private void Enter(State next)
    {
        state = next;
        smoothDampVelocity = 0;
    }

    private void KeepPlaying(float deltaTime)
    {
        if (Volume <= 0)
        {
            state = State.Stop;
        }
        else if (!audioSource.IsPlaying)
        {
            audioSource.Play();
        }
        else if (audioSource.Volume != Volume)
        {
            FadeTowards(Volume, deltaTime);
        }

        if (trackTransform.Exists())
        {
            audioSource.Transform.Position = trackTransform.Position;
        }
    }

    private void FadeTowards(float target, float deltaTime)
    {
        float next = MathUtil.SmoothDamp(audioSource.Volume, target, ref smoothDampVelocity, SmoothTime, deltaTime);
        audioSource.Volume = MathF.Abs(next - target) < CloseEnough ? target : next;
    }
}
