/*
 * Drives the gallery program with real mouse input on a private X display, and judges it by the
 * lines it prints and the colours the display shows. Each test gets its own desktop, gallery and
 * window: InitializeAsync launches the program, waits for "ready" and finds the window, and
 * DisposeAsync ends them all. Input and output are not in step, so a test waits for a printed line
 * or a finished picture before it goes on or compares.
 */
namespace Tovrel.Desktop.Tests;

/// <summary>The real window, showing the gallery of widgets, under a real mouse.</summary>
public sealed class WindowTests : IAsyncLifetime
{
    /// <summary>
    /// Offsets from the middle of the screen, with y counting upward; DesktopWindow scales them to
    /// the window's present size.
    /// </summary>
    private static readonly Vector2 Left = At(-270, -110);
    private static readonly Vector2 Right = At(-90, -110);
    private static readonly Vector2 Dead = At(270, -110);

    private readonly VirtualDesktop desktop = new();
    private ChildProcess gallery = null!;
    private DesktopWindow window = null!;

    // A start that fails here is followed by no DisposeAsync, so it ends the processes itself.
    public ValueTask InitializeAsync()
    {
        try
        {
            gallery = desktop.Launch("Tovrel.Gallery");
            gallery.WaitForLine("ready");
            window = desktop.FindWindow();
        }
        catch
        {
            desktop.Dispose();
            throw;
        }

        return ValueTask.CompletedTask;
    }

    public ValueTask DisposeAsync()
    {
        desktop.Dispose();
        // The collected lines stay readable after the processes have ended.
        Assert.DoesNotContain(gallery.Errors, line => line.StartsWith("error:"));
        return ValueTask.CompletedTask;
    }

    [Fact]
    public void Every_instant_click_arrives_in_order_and_so_do_a_drag_and_the_wheel()
    {
        // Two lefts follow each right, ten rights among thirty clicks, so a lost or swapped click
        // shows in the comparison below.
        bool[] isLeft = [.. Enumerable.Range(0, 30).Select(i => i % 3 != 0)];

        window.Click(isLeft.Select(left => left ? Left : Right).Append(Dead));
        window.Drag(At(42, -215), At(298, -215));
        // The drag comes after the clicks, so once its line is printed theirs can be compared. The
        // click on Dead must have added none.
        gallery.WaitForLine("Slider 0.9");

        Assert.Equal(
            isLeft.Select(left => left ? "clicked Left" : "clicked Right"),
            gallery.Output.Where(line => line.StartsWith("clicked")));

        Vector2 footOfList = At(-185, -590);
        window.WheelDown(footOfList, notches: 20);
        // The click is repeated because an early one may land before the list has scrolled to its
        // end.
        Wait.Until(
            () =>
            {
                window.Click(footOfList);
                return gallery.Output.Contains("clicked Row8");
            },
            gallery.Transcript);
    }

    [Fact]
    public void The_picture_fits_the_screen_and_stays_centred_and_clickable_at_any_size()
    {
        (int width, int height) = window.Size;
        // On a display 1200 high this allows 960 to 1160.
        Assert.InRange(height, VirtualDesktop.Height * 0.8, VirtualDesktop.Height - 40);
        Assert.Equal(750.0 / 1334, (double)width / height, 0.002);
        WaitForPicture();

        window.Resize(1200, 500);
        WaitForPicture();
        // At 1200 by 500 the height decides the scale, 500 / 1334. The picture reaches 375 units
        // to either side of the middle, so 400 lies in the bars beside it.
        Assert.Equal([0x1c1327, 0x1c1327], window.ColoursAt(At(-400, 0), At(400, 0)));
        window.Click(Left);
        gallery.WaitForLine("clicked Left");

        // Now the width decides, 420 / 750, which leaves the bars above and below.
        window.Resize(420, 1100);
        WaitForPicture();
        window.Click(Right);
        gallery.WaitForLine("clicked Right");
    }

    [Fact]
    public void Minimising_pauses_and_closing_quits()
    {
        window.Minimise();
        gallery.WaitForLine("paused");
        window.Restore();
        gallery.WaitForLine("resumed");
        window.Close();

        // Finish also waits for the last of the output, so "quit" is there to be compared.
        Assert.Equal(0, gallery.Finish());
        Assert.Equal(["ready", "paused", "resumed", "quit"], gallery.Output.Where(line => !line.StartsWith("warning: No sound")));
    }

    [Fact]
    public void A_press_held_while_the_window_is_put_away_ends_there_and_the_next_click_counts()
    {
        LoseARelease();
        window.Restore();
        gallery.WaitForLine("resumed");
        window.Click(Right, Left);
        gallery.WaitForLine("clicked Left");

        // The press that was held during minimising must not appear as a click of its own.
        Assert.Equal(["clicked Right", "clicked Left"], gallery.Output.Where(line => line.StartsWith("clicked")));
    }

    [Fact]
    public void After_a_release_that_the_put_away_window_never_heard_a_drag_is_a_drag_and_a_tap_a_tap()
    {
        LoseARelease();
        window.Restore();
        gallery.WaitForLine("resumed");
        window.Drag(Right, Left);
        window.Click(Right);
        gallery.WaitForLine("clicked Right");

        // The first press is the one cut short by minimising, the second belongs to the drag, and
        // only the third ends as a click.
        Assert.Equal(
            ["pressed Left", "pressed Right", "pressed Right", "clicked Right"],
            gallery.Output.Where(line => line.StartsWith("pressed") || line.StartsWith("clicked")));
    }

    [Fact]
    public void After_a_release_that_the_put_away_window_never_heard_a_click_lands_where_the_pointer_is_when_it_comes_back()
    {
        (int X, int Y) right = window.DisplayPixel(Right);
        // The place on the display was looked up beforehand, since the press in here moves the
        // pointer to Left.
        LoseARelease();
        window.MovePointerTo(right);
        window.RestoreUnderPointer();
        gallery.WaitForLine("resumed");
        window.ClickHere();
        gallery.WaitForLine("clicked Right");

        Assert.Equal(["clicked Right"], gallery.Output.Where(line => line.StartsWith("clicked")));
    }

    /// <summary>Presses, puts the window away and lets go there, where the window cannot hear it.</summary>
    private void LoseARelease()
    {
        window.Press(Left);
        window.Minimise();
        // Only after "paused" is the window known to be away; a release sent sooner could still
        // reach it.
        gallery.WaitForLine("paused");
        window.Release();
    }

    /// <summary>A point as the gallery's file gives it, from the middle of the screen.</summary>
    internal static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    /// <summary>
    /// Retries until all six probes match in one photograph, since a resized window takes time to
    /// be drawn anew.
    /// </summary>
    private void WaitForPicture()
    {
        (Vector2 Point, int Colour)[] probes =
        [
            (At(130, 235), 0xff0000), // the dimmer's hole
            (At(130, 273), 0x7f0000), // the dimmer
            (At(240, 267), 0x0000ff), // inside the mask
            (At(240, 286), 0x6cbf5e), // cut off by the mask
            (At(330, 235), 0xffffff), // a glyph
            (At(355, 235), 0x000000), // its outline
        ];
        Wait.Until(
            () => Seen().SequenceEqual(probes.Select(probe => probe.Colour)),
            () => string.Join(' ', Seen().Select(colour => $"{colour:x6}")));

        int[] Seen() => window.ColoursAt(probes.Select(probe => probe.Point));
    }
}
