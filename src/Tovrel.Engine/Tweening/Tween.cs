namespace Tovrel.Engine.Tweening;

/// <summary>
/// A value on its way from one place to another. It eases out-quad unless told otherwise, and dies with its target.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> Running = [];

    private readonly EngineObject target;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private float elapsed;
    private int loops = 1;
    private bool yoyo;
    private bool unscaled;

    static Tween()
    {
        Runtime.Starting += Running.Clear;
        Runtime.On(FramePhase.Tweens, StepAll);
    }

    private Tween(EngineObject target, float duration, Func<Action<float>> begin)
    {
        (this.target, this.duration, this.begin) = (target, duration, begin);
        Running.Add(this);
    }

    public static int RunningCount => Running.Count(tween => tween.IsRunning);

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Moves a value to <paramref name="to"/> from whatever <paramref name="get"/> answers when the delay is over.
    /// </summary>
    public static Tween To<T>(EngineObject target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp) =>
        new(target, duration, () =>
        {
            T from = get();
            return t => set(t == 1 ? to : lerp(from, to, t));
        });

    public static Tween To(EngineObject target, Func<float> get, Action<float> set, float to, float duration) =>
        To(target, get, set, to, duration, float.Lerp);

    public static Tween To(EngineObject target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        To(target, get, set, to, duration, Color.Lerp);

    /// <summary>Kills every tween of that target.</summary>
    public static void KillAll(EngineObject target)
    {
        foreach (Tween tween in Running)
        {
            tween.IsRunning &= tween.target != target;
        }
    }

    public Tween WithEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times or <see cref="Forever"/>: each time from the start, or back and forth.
    /// </summary>
    public Tween WithLoops(int count, bool backAndForth = false)
    {
        (loops, yoyo) = (count, backAndForth);
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Kill() => IsRunning = false;

    private static void StepAll()
    {
        // A tween started by a completion makes its first step in the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Tween tween = Running[i];
            try
            {
                tween.Step();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Error(exception);
            }
        }

        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Step()
    {
        IsRunning &= !target.IsDestroyed;
        elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (!IsRunning || elapsed < 0)
        {
            return;
        }

        float played = duration > 0 ? elapsed / duration : float.MaxValue;
        bool finished = loops != Forever && played >= loops;
        int loop = finished ? loops - 1 : (int)played;
        float t = finished ? 1 : played % 1;
        apply ??= begin();
        apply(ease.At(yoyo && loop % 2 == 1 ? 1 - t : t));
        if (finished && IsRunning)
        {
            IsRunning = false;
            completed?.Invoke();
        }
    }
}
