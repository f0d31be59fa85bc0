using Tovrel.Engine.Input;
using Tovrel.Engine.UI;

namespace Tovrel.Headless;

// Each gesture goes through the queue that the mouse fills, and runs the frames that show it.
public partial class HeadlessHost
{
    private const int InputsKept = 20;

    private readonly Queue<string> inputs = new();

    /// <summary>The latest gestures and notes, oldest first, for telling how a failure came about.</summary>
    public IReadOnlyCollection<string> LastInputs => inputs;

    public void Press(Vector2 screenPoint)
    {
        Remember("press", screenPoint);
        Pointer.Press(screenPoint);
        Step();
    }

    /// <summary>Moves the pointer along a straight line.</summary>
    public void MoveTo(Vector2 screenPoint, double seconds = 0.2)
    {
        Vector2 from = Pointer.Position;
        int frames = Math.Max(1, FramesIn(seconds));
        for (int i = 1; i <= frames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, screenPoint, (float)i / frames));
            Step();
        }
    }

    /// <summary>Lets go where the pointer is.</summary>
    public void Release()
    {
        Remember("release", Pointer.Position);
        Pointer.Release(Pointer.Position);
        Step();
    }

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>Clicks that many times before a frame runs, as a quick mouse does, then runs the frames that show them.</summary>
    public void TapQuickly(Vector2 screenPoint, int times)
    {
        Remember(FormattableString.Invariant($"{times} quick taps"), screenPoint);
        for (int i = 0; i < times; i++)
        {
            Pointer.Press(screenPoint);
            Pointer.Release(screenPoint);
        }

        Step(2 * times);
    }

    /// <summary>Presses, moves and lets go while still moving, so a list is flung.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.2)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(Vector2 screenPoint, float notches)
    {
        Remember("wheel", screenPoint);
        Pointer.Scroll(screenPoint, notches);
        Step();
    }

    /// <summary>Adds a line to <see cref="LastInputs"/>, about something that the driver did without the pointer.</summary>
    public void Note(string deed)
    {
        if (inputs.Count == InputsKept)
        {
            inputs.Dequeue();
        }

        inputs.Enqueue(FormattableString.Invariant($"frame {Time.FrameCount}: {deed}"));
    }

    private void Remember(string gesture, Vector2 point)
    {
        // The path from the window on: what stands above it is long, and the same for all.
        GameObject? hit = EventSystem.HitTest(point);
        int above = hit?.GetComponentInParent<Canvas>()?.Transform.Parent?.Path.Length + 1 ?? 0;
        string target = hit?.Transform.Path[above..] ?? "the scene";
        Note(FormattableString.Invariant($"{gesture} at ({point.X:0}, {point.Y:0}) on {target}"));
    }
}
