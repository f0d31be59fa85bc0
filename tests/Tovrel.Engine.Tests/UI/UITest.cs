/*
 * Gives UI tests a headless host with an event system, in which they show canvases, look widgets
 * up by path, tap them and compare places. Show turns markup into a live canvas and adds it to a
 * shared list; Find, BoundsOf, Tap and RecordClicks work only on what that list holds, so a test
 * calls Show first.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

/// <summary>Shows canvases written as content, in a font one size wide for Chinese and half a size for Latin.</summary>
public abstract class UITest : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    private readonly List<Canvas> shown = [];

    /// <summary>
    /// Host is created by its initializer, which runs before this body, so the event system's
    /// object already has a host to live in.
    /// </summary>
    protected UITest() => new GameObject("Events").AddComponent<EventSystem>();

    protected HeadlessHost Host { get; } = new(new() { Configure = options => options with { TextMetrics = new EvenFont() } });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Rect BoundsOf(in Quad quad) => Rect.Between(quad.A.Position, quad.C.Position);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"Expected {expected} but found {actual}.");

    protected static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    protected Canvas Show(string widgets)
    {
        // Numbered by the canvases shown so far, Window0 and then Window1, so that a second canvas
        // in a test gets a key of its own.
        string key = $"Window{shown.Count}";
        Catalogue.Supplied.AddXml($"{key}.xml", $"<Canvas>{widgets}</Canvas>");
        shown.Add(Catalogue.Load<GameObject>(key)!.Instantiate().GetComponent<Canvas>()!);
        Host.Step();
        return shown[^1];
    }

    /// <summary>
    /// Canvases are searched in the order shown and the first match wins; a path found in none of
    /// them throws.
    /// </summary>
    protected T Find<T>(string path)
        where T : class =>
        shown.Select(canvas => canvas.Transform.Find(path)).First(found => found is not null)!.GetComponent<T>()!;

    protected Rect BoundsOf(string path) => UISpace.ScreenBounds(Find<RectTransform>(path));

    protected void Tap(string path) => Host.Tap(BoundsOf(path).Center);

    /// <summary>The names of the buttons clicked from now on.</summary>
    protected List<string> RecordClicks()
    {
        List<string> clicks = [];
        foreach (Button button in shown.SelectMany(canvas => canvas.GameObject.GetComponentsInChildren<Button>()))
        {
            button.Clicked += () => clicks.Add(button.Name);
        }

        return clicks;
    }

    private sealed class EvenFont : ITextMetrics
    {
        /// <summary>
        /// "AB中" measures 0.5 + 0.5 + 1 = 2 sizes. The limit is 128, so an accented letter such as
        /// é (233) counts as 1.
        /// </summary>
        public float Advance(int codePoint) => codePoint < 128 ? 0.5f : 1;
    }
}
