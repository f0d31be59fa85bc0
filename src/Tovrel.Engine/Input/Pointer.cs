using System.Collections.Concurrent;

namespace Tovrel.Engine.Input;

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The touch was taken away while it was down: it ends, but nothing may take it as a tap or a drop.</summary>
    Canceled,
}

/// <summary>
/// The one touch. The host queues what happens, in screen units and from any thread; each frame shows at most one press
/// or release, so that a click shorter than a frame still has a frame in which it is down.
/// </summary>
public static class Pointer
{
    private static readonly ConcurrentQueue<(Kind Kind, Vector2 Position, float Wheel, double At)> Queue = new();

    static Pointer() => Runtime.Starting += () =>
    {
        Queue.Clear();
        (Phase, Position, Wheel, PressedAt, IsReservedForUI) = (TouchPhase.None, default, 0, 0, false);
    };

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
    }

    public static TouchPhase Phase { get; private set; }

    public static Vector2 Position { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>
    /// The real time (<see cref="Time.RealTime"/>) at which the host was told of the latest press. Presses queue up, so a
    /// frame may show one that the player made well before what it lands on was there to be seen.
    /// </summary>
    public static double PressedAt { get; private set; }

    public static bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>Set while something that covers the game takes all input.</summary>
    public static bool IsReservedForUI { get; set; }

    /// <summary>The touch as the world should see it.</summary>
    public static TouchPhase WorldPhase => IsReservedForUI ? TouchPhase.None : Phase;

    public static void Press(Vector2 position) => Enqueue(Kind.Press, position);

    public static void Move(Vector2 position) => Enqueue(Kind.Move, position);

    public static void Release(Vector2 position) => Enqueue(Kind.Release, position);

    public static void Scroll(Vector2 position, float notches) => Enqueue(Kind.Move, position, notches);

    /// <summary>
    /// Ends the touch in hand, if there is one, as a cancel: the game's window lost the focus or was put away, and the
    /// release, if there is one, goes elsewhere. A release that does arrive later is then ignored.
    /// </summary>
    public static void Cancel() => Enqueue(Kind.Cancel, default);

    internal static void BeginFrame()
    {
        Phase = IsDown ? TouchPhase.Stationary : TouchPhase.None;
        Wheel = 0;
        while (Queue.TryPeek(out var next))
        {
            if (next.Kind == Kind.Cancel)
            {
                Queue.TryDequeue(out _);
                if (IsDown)
                {
                    Phase = TouchPhase.Canceled;
                    return;
                }

                continue;
            }

            // A drag is shown arriving before it is let go.
            if (next.Kind == Kind.Release && IsDown && (Phase == TouchPhase.Moved || next.Position != Position))
            {
                (Phase, Position) = (TouchPhase.Moved, next.Position);
                return;
            }

            Queue.TryDequeue(out _);
            Phase = IsDown && next.Position != Position ? TouchPhase.Moved : Phase;
            Position = next.Position;
            Wheel += next.Wheel;
            if (next.Kind == (IsDown ? Kind.Release : Kind.Press))
            {
                (Phase, PressedAt) = IsDown ? (TouchPhase.Ended, PressedAt) : (TouchPhase.Began, next.At);
                return;
            }
        }
    }

    private static void Enqueue(Kind kind, Vector2 position, float wheel = 0) =>
        Queue.Enqueue((kind, position, wheel, Time.RealTime));
}
