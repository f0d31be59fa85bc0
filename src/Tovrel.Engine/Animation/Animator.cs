/*
 * Steps each enabled animator through its set's states, then poses it before drawing. A step
 * follows the booleans and the pending trigger, moves the time on, raises the events it passed and
 * last goes on to the next state. Entering a state resets the time and starts a blend from the
 * present pose. Animators join the shared list when enabled and leave it only at the end of a
 * step.
 */
namespace Tovrel.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on the objects below it. Switched on, it starts from the first.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private static readonly List<Animator> Live = [];

    private readonly HashSet<string> booleans = [];
    private string? pendingTrigger;
    private float time;
    /// <summary>
    /// Goes up at each entry, so that a step can tell that an event changed the state, even to the
    /// same one again.
    /// </summary>
    private int entries;
    private bool listed;

    static Animator()
    {
        Runtime.Starting += Live.Clear;
        Runtime.On(FramePhase.Animators, AdvanceAll);
        Runtime.On(FramePhase.BeforeDraw, PoseAll);
    }

    [Data]
    public AnimationSet? Set
    {
        get;
        set
        {
            // Must come before the channels are dropped: the next binding takes the pose it finds
            // as the rest pose.
            Rest();
            channels = [];
            field = value;
            Restart();
        }
    }

    [Data]
    public float Speed { get; set; } = 1;

    public AnimationState? State { get; private set; }

    /// <summary>How many times over the state has played; it keeps counting after the end.</summary>
    public float NormalizedTime => State is null ? 0 : time / State.Length;

    public bool HasState(string name) => Set?.Find(name) is not null;

    /// <summary>Enters the state, unless it is already in it.</summary>
    public void Play(string name)
    {
        if (State?.Name != name && Set?.Find(name) is { } state)
        {
            Enter(state);
        }
    }

    /// <summary>Starts the trigger's state from its beginning at the next animation step.</summary>
    public void SetTrigger(string name) => pendingTrigger = name;

    public void SetBool(string name, bool value) => _ = value ? booleans.Add(name) : booleans.Remove(name);

    protected override void OnEnabled()
    {
        if (!listed)
        {
            listed = true;
            Live.Add(this);
        }

        Restart();
    }

    protected override void OnDisabled()
    {
        // The booleans are kept, so a state that one holds is entered again at the first step
        // after switching on.
        pendingTrigger = null;
        Rest();
    }

    private static void AdvanceAll()
    {
        // By index, since an event may enable another animator and so add to the list during the
        // loop.
        for (int i = 0; i < Live.Count; i++)
        {
            if (Live[i].IsActiveAndEnabled)
            {
                Live[i].Advance();
            }
        }

        // Clearing the flag with the removal lets OnEnabled add the animator again, while one
        // switched off and on within a step is not listed twice.
        Live.RemoveAll(static animator => !(animator.listed = animator.IsActiveAndEnabled));
    }

    private void Restart()
    {
        State = null;
        if (Set?.States is [var first, ..])
        {
            Enter(first);
        }
    }

    private void Enter(AnimationState state)
    {
        // Only a restart leaves no state, and then the first one begins without a glide. The test
        // must come before State is assigned.
        BeginBlend(State is null ? 0 : state.Blend);
        (State, time) = (state, 0);
        entries++;
    }

    private void Advance()
    {
        if (Set is null || State is null)
        {
            return;
        }

        // Comes before the time is read, so a state entered here starts at 0 and has its first
        // events raised in this same step.
        FollowParameters(Set);
        (float before, int entry) = (time, entries);
        time += Time.Delta * Speed;

        // The pointer hits widgets where they are drawn; in the world nothing but the eye needs the pose.
        if (Transform is RectTransform)
        {
            Pose();
        }

        RaiseEvents(State, before, time);
        if (entry == entries && State is { Next: { } next } && time >= State.Length)
        {
            Play(next);
        }
    }

    private void FollowParameters(AnimationSet set)
    {
        if (State!.While is { } held && !booleans.Contains(held))
        {
            Enter(set.States[0]);
        }

        // The first match in the set's order wins. A trigger restarts even the current state; a
        // boolean does not.
        for (int i = 0; (pendingTrigger is not null || booleans.Count > 0) && i < set.States.Count; i++)
        {
            AnimationState state = set.States[i];
            bool triggered = state.Trigger is not null && state.Trigger == pendingTrigger;
            if (triggered || (state != State && state.While is not null && booleans.Contains(state.While)))
            {
                Enter(state);
                break;
            }
        }

        // Used up even when no state answers to it. One set by an event later in this step waits
        // for the next.
        pendingTrigger = null;
    }

    private void RaiseEvents(AnimationState state, float from, float to)
    {
        for (int i = 0; i < state.Events.Count; i++)
        {
            (float due, string method) = state.Events[i];
            // A start of 0 passes nothing yet, so an event due at 0 is raised on the first step.
            bool passed = from > 0 && from >= due;
            if (passed && state.Loop)
            {
                // Moves to the first repeat after the step's start: due 0.2 in a clip of length 1,
                // from 1.5, gives floor(1.3) + 1 = 2 lengths more, so 2.2.
                due += (MathF.Floor((from - due) / state.Length) + 1) * state.Length;
            }

            // While time stands still nothing is raised, or an event due at 0 would repeat.
            if ((!passed || state.Loop) && due <= to && from < to)
            {
                Raise(method);
            }
        }
    }

    private void Raise(string method)
    {
        foreach (Component receiver in GameObject.Components.ToArray())
        {
            // Finds only a public method without parameters, which must return nothing to fit an
            // Action.
            Log.Guard(receiver.GetType().GetMethod(method, [])?.CreateDelegate<Action>(receiver));
        }
    }
}
