using System.Collections.Concurrent;
using Tovrel.Engine.Input;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine;

/// <summary>The one engine of the process. A host starts it, calls <see cref="Frame"/> over and over, and quits it.</summary>
public static class Runtime
{
    private static readonly Action?[] PhaseWork = new Action?[Enum.GetValues<FramePhase>().Length];
    private static ConcurrentQueue<Action> posted = new();
    private static RuntimeOptions? options;
    private static bool isBusy;

    /// <summary>
    /// Raised at each start, so that a process can quit and launch again. A class with mutable statics subscribes
    /// from its static constructor and clears them.
    /// </summary>
    public static event Action? Starting;

    public static RuntimeOptions Options => options ?? throw new InvalidOperationException("The runtime has not been started.");

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>True from the quit notice on, while everything is being destroyed.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>The game wants to end; the host answers with <see cref="Quit"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Start(RuntimeOptions startOptions)
    {
        Quit();
        options = startOptions;
        posted = new ConcurrentQueue<Action>();
        IsPaused = IsQuitting = QuitRequested = false;
        IsRunning = true;
        Time.Reset(startOptions.Clock);
        Rng.Reset(startOptions.Seed);
        Starting?.Invoke();
    }

    /// <summary>
    /// Gives a part of the engine its turn in every frame. Call it once per process, from a static constructor.
    /// </summary>
    public static void On(FramePhase phase, Action work) => PhaseWork[(int)phase] += work;

    /// <summary>Runs the action on the main thread in a later frame, in the order posted. Safe from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    public static void Frame()
    {
        if (!IsRunning || IsPaused)
        {
            return;
        }

        using var turn = new Turn();
        Time.BeginFrame();
        Pointer.BeginFrame();
        Run(FramePhase.Input);
        Run(FramePhase.Replies);
        RunPosted();
        while (Time.BeginFixedStep())
        {
            BehaviourLoop.Tick(BehaviourCallbacks.FixedStep);
        }

        BehaviourLoop.Tick(BehaviourCallbacks.Frame);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animators);
        BehaviourLoop.Tick(BehaviourCallbacks.LateFrame);
        EngineObject.FinishDestruction();
        Run(FramePhase.Layout);
    }

    /// <summary>Fills the list with the picture of the last frame. A host without a display never calls this.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
        Run(FramePhase.BeforeDraw);
        try
        {
            Camera.DrawAll(list);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>While paused no frame runs; real time goes on.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsRunning && IsPaused != paused)
        {
            IsPaused = paused;
            BehaviourLoop.Broadcast(paused ? BehaviourCallbacks.Pause : BehaviourCallbacks.Resume);
        }
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every behaviour that the application ends, then destroys every object.</summary>
    public static void Quit()
    {
        if (!IsRunning)
        {
            return;
        }

        using var turn = new Turn();

        // What the outside services reported before the quit, a video watched to its end, is heard before the game stops.
        Services.ServiceThread.DeliverPending();
        IsQuitting = true;
        BehaviourLoop.Broadcast(BehaviourCallbacks.Quit);
        SceneManager.DestroyAll();
        Run(FramePhase.Quit);
        IsRunning = false;
    }

    private static void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out Action? action); count--)
        {
            Log.Guard(action);
        }
    }

    private static void Run(FramePhase phase)
    {
        foreach (Action work in Delegate.EnumerateInvocationList(PhaseWork[(int)phase]))
        {
            Log.Guard(work);
        }
    }

    /// <summary>A frame or the quit. One that began inside another would wait for, or destroy, its own caller.</summary>
    private readonly ref struct Turn
    {
        public Turn()
        {
            if (isBusy)
            {
                throw new InvalidOperationException("Only the host runs and quits the engine; a game may call RequestQuit.");
            }

            isBusy = true;
        }

        public void Dispose() => isBusy = false;
    }
}
