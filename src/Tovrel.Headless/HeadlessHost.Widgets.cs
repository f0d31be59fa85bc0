using Tovrel.Engine.UI;

namespace Tovrel.Headless;

// Widgets are reached only as a player reaches them: through hit-testing, so what is hidden, covered or masked cannot be pressed.
public partial class HeadlessHost
{
    /// <summary>Long enough for a popup to spring in, or a list to come to rest.</summary>
    private const double SecondsToComeWithinReach = 1;

    /// <summary>Whether a player could touch the widget right now.</summary>
    public bool CanTouch(GameObject widget) => widget.ActiveInHierarchy && EventSystem.TryAim(widget, out _);

    /// <summary>Where the widget can be touched. Waits up to a second, then fails and says what is in the way.</summary>
    public Vector2 Aim(GameObject widget)
    {
        if (!TryRunUntil(() => CanTouch(widget), SecondsToComeWithinReach))
        {
            throw Failure($"{widget.Transform.Path} cannot be touched: {Obstacle(widget)}.");
        }

        EventSystem.TryAim(widget, out Vector2 point);
        return point;
    }

    public void Tap(GameObject widget) => Tap(Aim(widget));

    public void Tap(Component widget) => Tap(widget.GameObject);

    /// <summary>Drags from the widget by that many screen units.</summary>
    public void Drag(GameObject widget, Vector2 by, double seconds = 0.2)
    {
        Vector2 from = Aim(widget);
        Drag(from, from + by, seconds);
    }

    private static string Obstacle(GameObject widget)
    {
        if (!widget.Exists() || !widget.ActiveInHierarchy)
        {
            return widget.Exists() ? "it is switched off" : "it has been destroyed";
        }

        if (widget.RectTransform is not { } rect || widget.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return "it is not on a canvas";
        }

        Vector2 middle = UISpace.ScreenBounds(rect, canvas.Lens).Center;
        return !Screen.Bounds.Contains(middle) ? "it is off the screen"
            : EventSystem.HitTest(middle) is { } hit ? $"a touch at its middle lands on {hit.Transform.Path}"
            : "it is masked, or takes no touches";
    }
}
