using System.Globalization;

namespace Tovrel.Desktop.Tests.Support;

/// <summary>The game's window as a player meets it. Points are in the game's screen units.</summary>
internal sealed class DesktopWindow(VirtualDesktop desktop, string id)
{
    public (int Width, int Height) Size
    {
        get
        {
            string[] geometry = desktop.Xdotool($"getwindowgeometry --shell {id}");
            return (Number(geometry, "WIDTH"), Number(geometry, "HEIGHT"));
        }
    }

    public void Resize(int width, int height) =>
        desktop.Xdotool($"windowmove {id} 10 10 windowsize --sync {id} {width} {height}");

    public void Minimise() => desktop.Xdotool($"windowminimize --sync {id}");

    /// <summary>Brings the window back, and waits until it is on the screen again to take clicks.</summary>
    public void Restore()
    {
        desktop.Xdotool($"windowactivate --sync {id}");

        // The window manager answers before it has put the window back, and clicks meanwhile go to the desktop.
        string desktopId = desktop.Xdotool($"search --maxdepth 0 --name .*")[0];
        Wait.Until(() => desktop.Xdotool($"mousemove --window {id} 1 1 getmouselocation --shell")
            .Contains($"WINDOW={desktopId}") is false);
    }

    /// <summary>
    /// Brings the window back under the pointer without moving it, and waits until it is on the screen again to take clicks.
    /// </summary>
    public void RestoreUnderPointer()
    {
        desktop.Xdotool($"windowactivate --sync {id}");
        string desktopId = desktop.Xdotool($"search --maxdepth 0 --name .*")[0];
        Wait.Until(() => desktop.Xdotool($"getmouselocation --shell").Contains($"WINDOW={desktopId}") is false);
    }

    /// <summary>Has the window manager ask the window to close, as its close button does.</summary>
    public void Close() => desktop.Xdotool($"windowactivate --sync {id} key alt+F4");

    /// <summary>Clicks each point in turn, with no time between press and release, nor between clicks.</summary>
    public void Click(params IEnumerable<Vector2> points) =>
        desktop.Xdotool($"{string.Join(' ', Moves(points).Select(move => $"{move} mousedown 1 mouseup 1"))}");

    /// <summary>Clicks where the pointer is, with no time between press and release.</summary>
    public void ClickHere() => desktop.Xdotool($"mousedown 1 mouseup 1");

    /// <summary>Where on the display the point of the window is; the pointer is left there.</summary>
    public (int X, int Y) DisplayPixel(Vector2 point)
    {
        string[] location = desktop.Xdotool($"{Moves([point]).Single()} getmouselocation --shell");
        return (Number(location, "X"), Number(location, "Y"));
    }

    /// <summary>Moves the pointer to a place on the display, whichever window is there, or none.</summary>
    public void MovePointerTo((int X, int Y) pixel) => desktop.Xdotool($"mousemove {pixel.X} {pixel.Y}");

    /// <summary>Presses at the point and holds the button down.</summary>
    public void Press(Vector2 point) => desktop.Xdotool($"{Moves([point]).Single()} mousedown 1");

    /// <summary>Lets the button go, wherever the pointer is and whichever window has it.</summary>
    public void Release() => desktop.Xdotool($"mouseup 1");

    public void Drag(Vector2 from, Vector2 to) =>
        desktop.Xdotool($"{string.Join(" mousedown 1 ", Moves([from, to]))} mouseup 1");

    public void WheelDown(Vector2 point, int notches) => desktop.Xdotool($"{Moves([point]).Single()} click --repeat {notches} 5");

    /// <summary>The colours, as 0xRRGGBB, that the display shows at the points.</summary>
    public int[] ColoursAt(params IEnumerable<Vector2> points)
    {
        // The window's own position is misreported under a window manager's frame; the pointer's is not.
        string[] corner = desktop.Xdotool($"mousemove --window {id} 0 0 getmouselocation --shell");
        Screenshot shot = desktop.Photograph();
        return [.. Pixels(points).Select(pixel => shot[Number(corner, "X") + pixel.X, Number(corner, "Y") + pixel.Y])];
    }

    private static int Number(string[] lines, string name) =>
        int.Parse(lines.Single(line => line.StartsWith($"{name}="))[(name.Length + 1)..], CultureInfo.InvariantCulture);

    private IEnumerable<string> Moves(IEnumerable<Vector2> points) =>
        Pixels(points).Select(pixel => FormattableString.Invariant($"mousemove --window {id} {pixel.X} {pixel.Y}"));

    private IEnumerable<(int X, int Y)> Pixels(IEnumerable<Vector2> points)
    {
        (int width, int height) = Size;
        float scale = Math.Min(width / 750f, height / 1334f);
        return points.Select(point =>
            ((int)(width / 2f + (point.X - 375) * scale), (int)(height / 2f - (point.Y - 667) * scale)));
    }
}
