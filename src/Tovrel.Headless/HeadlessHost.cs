using System.Runtime.CompilerServices;
using Tovrel.Engine.Input;
using Tovrel.Engine.Net;
using Tovrel.Engine.Rendering;

namespace Tovrel.Headless;

/// <summary>
/// Runs the engine with no display, on a hand-stepped clock and in a temporary data folder. Disposing it quits, and fails
/// if the log holds an error that nobody expected.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;

    // Rounded up, so that sixty frames are never short of a second.
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond + 1);

    private readonly HeadlessOptions options;
    private int launches;
    private bool disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        this.options = options ?? new HeadlessOptions();

        // A test that died without disposing its host must not leave its quit to be blamed on this one.
        Runtime.Quit();
        Log.Written += Record;
        Launch();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public HandClock Clock => options.Clock;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tovrel-").FullName;

    /// <summary>
    /// The real time for which a frame waits on a quiet server: so long that, however busy the machine is, one that answers has
    /// done so by the next frame. Zero lets frames run on while a request hangs.
    /// </summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Runs whole frames of a sixtieth of a second.</summary>
    public void Step(int frames = 1) => RunFrames(frames, FrameLength);

    /// <summary>Runs frames of a chosen length, for counting time exactly.</summary>
    public void Step(int frames, double secondsEach) => RunFrames(frames, TimeSpan.FromSeconds(secondsEach));

    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, and fails if it does not within that many seconds.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
        {
            throw Failure(FormattableString.Invariant($"Waited {seconds} s in vain for: {what}"));
        }
    }

    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>
    /// Takes turns while the condition holds, as a test's loop that waits on the game does. A fault that keeps the condition
    /// true fails after the most turns given, rather than keeping the run going for ever.
    /// </summary>
    public void RepeatWhile(
        Func<bool> condition, Action turn, int most, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = most; condition(); left--)
        {
            if (left == 0)
            {
                throw Failure(FormattableString.Invariant($"Still {what} after {most} turns."));
            }

            turn();
        }
    }

    /// <summary>
    /// The player minimises the window for a while, and comes back. As in the real window, that ends a press in hand as a
    /// cancel: its release, if the player lets go meanwhile, goes elsewhere.
    /// </summary>
    public void PauseFor(TimeSpan span)
    {
        Pointer.Cancel();
        Runtime.SetPaused(true);
        Clock.Advance(span);
        Runtime.SetPaused(false);
    }

    /// <summary>The picture of the last frame.</summary>
    public DrawList Draw()
    {
        var list = new DrawList();
        Runtime.Draw(list);
        return list;
    }

    /// <summary>The player closes the window. The data folder stays for the next <see cref="Launch"/>.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Starts the program, quitting it first if it runs. Each launch rolls other dice, decided by the seed.</summary>
    public void Launch()
    {
        Quit();
        var start = new RuntimeOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Seed = options.Seed + 100_003 * launches++,
            Settings = options.Settings,
            TextMetrics = FontMetrics.Shipped,
        };
        Runtime.Start(options.Configure?.Invoke(start) ?? start);
        options.OnLaunch?.Invoke();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        GC.SuppressFinalize(this);
        Quit();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        FailOnErrors();
    }

    private static int FramesIn(double seconds) => (int)Math.Ceiling(seconds * FramesPerSecond - 1e-3);

    private void RunFrames(int frames, TimeSpan length)
    {
        for (int i = 0; i < frames; i++)
        {
            Http.WaitForTransfers(NetworkPatience);
            Clock.Advance(length);
            Runtime.Frame();
            if (Runtime.QuitRequested)
            {
                Quit();
            }

            Stepped?.Invoke();
        }
    }
}
