using System.Globalization;
using Tovrel.Desktop.Platform;
using Tovrel.Engine.Input;
using Tovrel.Headless;

namespace Tovrel.Desktop.Tests;

/// <summary>
/// The desktop's own handling of SDL's mouse and window events, fed as SDL sends them, and what the game's pointer makes of
/// them: a press is only ever where and when the player pressed.
/// </summary>
public sealed class MouseFeedTests : IDisposable
{
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["Hero"] = new(200, 500),
        ["Start"] = new(560, 180),
        ["Gear"] = new(680, 1250),
        ["Row3"] = new(300, 700),
        ["Row1"] = new(300, 900),
    };

    private readonly HeadlessHost host = new();
    private readonly Desk desk;
    private readonly List<string> seen = [];

    public MouseFeedTests() => desk = new Desk(this);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("minimised", "Hero", "Start")]
    [InlineData("hidden", "Row3", "Row1")]
    [InlineData("left for another window", "Hero", "Gear")]
    [InlineData("grabbed by another program", "Hero", "Start")]
    public void After_a_release_that_the_window_never_heard_the_next_drag_starts_where_it_is_pressed(
        string putAway, string from, string to)
    {
        desk.Press("Hero");
        desk.MoveTo("Row3");
        desk.PutAway(Change(putAway));
        desk.Release();
        Frames(5);
        desk.Restore();
        Frames(2);

        desk.Press(from);
        desk.MoveTo(to);
        desk.Release();
        Frames(3);
        desk.Press("Start");
        desk.Release();
        Frames(3);

        Assert.Equal(["press Hero", "cancel", $"press {from}", $"release {to}", "press Start", "release Start"], seen);
    }

    // The window may be back, and the player pressing, after a single frame has seen the button up.
    [Theory]
    [InlineData("minimised")]
    [InlineData("hidden")]
    [InlineData("left for another window")]
    public void After_the_window_was_put_away_one_frame_finds_the_lost_release_and_the_next_press_counts(string putAway)
    {
        desk.Press("Hero");
        desk.PutAway(Change(putAway));
        desk.Release();
        desk.Restore();

        desk.Press("Start");
        desk.Release();
        Frames(3);

        Assert.Equal(["press Hero", "cancel", "press Start", "release Start"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_heard_just_after_the_focus_went_elsewhere_ends_nothing_and_presses_nothing(bool focusComesBack)
    {
        desk.Press("Hero");
        desk.MoveTo("Row3");
        desk.Send(Sdl.EventType.Window, change: Sdl.WindowChange.FocusLost);
        Frames(1);

        // Moved on and let go with no pause: SDL reports both in the next frame, when the button is up already.
        desk.MoveTo("Gear", frame: false);
        if (focusComesBack)
        {
            desk.Send(Sdl.EventType.Window, change: Sdl.WindowChange.FocusGained);
        }

        desk.Release();
        Frames(3);
        desk.Press("Start");
        desk.Release();
        Frames(3);

        Assert.Equal(["press Hero", "cancel", "press Start", "release Start"], seen);
    }

    // The frame reads the button as it is now, after SDL's events: one let go in between is up before its release is heard.
    [Fact]
    public void A_release_heard_a_frame_after_the_button_went_up_ends_the_press_as_a_click()
    {
        desk.Press("Hero");
        desk.AfterThePump(desk.Release);
        Frames(3);
        desk.Press("Start");
        desk.Release();
        Frames(3);

        Assert.Equal(["press Hero", "release Hero", "press Start", "release Start"], seen);
    }

    [Fact]
    public void A_finger_held_on_a_touch_screen_is_not_taken_for_a_lost_press()
    {
        desk.MoveTo("Hero");
        desk.Send(Sdl.EventType.MouseButtonDown, which: Sdl.TouchMouse);
        Frames(10);
        desk.MoveTo("Start", frame: false);
        desk.Send(Sdl.EventType.MouseButtonUp, which: Sdl.TouchMouse);
        Frames(3);

        Assert.Equal(["press Hero", "release Start"], seen);
    }

    /// <summary>What the window is told when it is put away in that manner; nothing, when another program takes the pointer.</summary>
    private static Sdl.WindowChange? Change(string putAway) => putAway switch
    {
        "minimised" => Sdl.WindowChange.Minimized,
        "hidden" => Sdl.WindowChange.Hidden,
        "left for another window" => Sdl.WindowChange.FocusLost,
        _ => null,
    };

    private static string NameOf(Vector2 point)
    {
        foreach ((string name, Vector2 named) in Points)
        {
            if (Vector2.Distance(point, named) < 2)
            {
                return name;
            }
        }

        return string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
    }

    /// <summary>Runs frames as the window does: SDL's events, the feed's own look, then the game's frame.</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            desk.Pump();
            desk.Feed.Frame();
            host.Step();
            string? gesture = Pointer.Phase switch
            {
                TouchPhase.Began => $"press {NameOf(Pointer.Position)}",
                TouchPhase.Ended => $"release {NameOf(Pointer.Position)}",
                TouchPhase.Canceled => "cancel",
                _ => null,
            };
            if (gesture is not null)
            {
                seen.Add(gesture);
            }
        }
    }

    /// <summary>
    /// The system's mouse and SDL over it, as they behave on X11. SDL reports a press only while it believes the button up
    /// and a release only while it believes it held; it hears nothing while its window is put away or another has the
    /// pointer. What it hears waits in its queue until the next frame, while the button's state is always the present one.
    /// </summary>
    private sealed class Desk(MouseFeedTests test) : IMouseSystem
    {
        private readonly Queue<Sdl.Event> queue = new();
        private Action? afterPump;
        private bool believesHeld;
        private bool hears = true;
        private (int X, int Y) at;

        public MouseFeed Feed => field ??= new MouseFeed(this);

        public (int Width, int Height) WindowSize => ((int)Screen.Width, (int)Screen.Height);

        public bool IsLeftButtonHeld { get; private set; }

        public void Press(string point)
        {
            MoveTo(point);
            IsLeftButtonHeld = true;
            if (hears && !believesHeld)
            {
                believesHeld = true;
                Send(Sdl.EventType.MouseButtonDown);
            }

            test.Frames(1);
        }

        public void MoveTo(string point, bool frame = true)
        {
            Vector2 screen = Points[point];
            at = ((int)screen.X, (int)(Screen.Height - screen.Y));
            if (hears)
            {
                Send(Sdl.EventType.MouseMotion);
            }

            if (frame)
            {
                test.Frames(1);
            }
        }

        public void Release()
        {
            IsLeftButtonHeld = false;
            if (hears && believesHeld)
            {
                believesHeld = false;
                Send(Sdl.EventType.MouseButtonUp);
            }
        }

        /// <summary>
        /// Minimises or hides the window, or gives the focus and the pointer to another one; with no change, another program
        /// takes the pointer and the window is not told.
        /// </summary>
        public void PutAway(Sdl.WindowChange? change)
        {
            if (change is { } told)
            {
                Send(Sdl.EventType.Window, told);
            }

            test.Frames(1);
            hears = false;
        }

        public void Restore()
        {
            hears = true;
            Send(Sdl.EventType.Window, Sdl.WindowChange.FocusGained);
        }

        public void ReportLostRelease()
        {
            // SDL is told of the release through its own queue, so it reports it in a later frame.
            believesHeld = false;
            Send(Sdl.EventType.MouseButtonUp);
        }

        public void Send(Sdl.EventType type, Sdl.WindowChange change = default, uint which = 0)
        {
            var e = new Sdl.Event { Type = type, Button = Sdl.LeftButton, X = at.X, Y = at.Y };
            if (type == Sdl.EventType.Window)
            {
                e.Change = change;
            }
            else
            {
                e.Which = which;
            }

            queue.Enqueue(e);
        }

        public void Pump()
        {
            while (queue.TryDequeue(out Sdl.Event next))
            {
                Feed.Forward(next);
            }

            (Action? late, afterPump) = (afterPump, null);
            late?.Invoke();
        }

        /// <summary>Does that once the next frame has taken SDL's events: what SDL hears then waits for the frame after.</summary>
        public void AfterThePump(Action action) => afterPump = action;
    }
}
