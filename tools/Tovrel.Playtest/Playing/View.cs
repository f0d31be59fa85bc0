using Tovrel.Engine.UI;

namespace Tovrel.Playtest.Playing;

/// <summary>An open window as a player meets it: things to read, and things to press where nothing covers them.</summary>
internal sealed class View(TestGame game, UIWindow window)
{
    /// <summary>The window's own object, for what only its pictures tell: which hero a card shows.</summary>
    public UIWindow Window => window;

    public GameObject this[string path] => window.FindObject(path);

    public bool Shows(string path) => this[path].ActiveInHierarchy;

    public string Read(string path) => window.Find<Text>(path).Value;

    /// <summary>The shown widgets of that name, anywhere in the window.</summary>
    public IEnumerable<GameObject> All(string name) => window.gameObject.GetComponentsInChildren<Button>()
        .Select(button => button.GameObject).Where(widget => widget.Name == name && widget.ActiveInHierarchy);

    public bool CanPress(string path) => CanPress(this[path]);

    public bool CanPress(GameObject widget) =>
        widget.GetComponent<Button>() is not { Interactable: false } && game.CanTouch(widget);

    /// <summary>False when the widget is hidden, covered or greyed out.</summary>
    public bool Tap(string path) => Tap(this[path]);

    /// <inheritdoc cref="Tap(string)"/>
    public bool Tap(GameObject widget)
    {
        if (!CanPress(widget))
        {
            return false;
        }

        game.Tap(widget);
        return true;
    }

    /// <summary>Turns the wheel over a list; positive goes down it.</summary>
    public void Scroll(string list, float notches) => game.Scroll(Middle(this[list]), -notches);

    /// <summary>Taps an entry of a list, or turns the wheel towards it if it is out of sight.</summary>
    public bool ScrollOrTap(string list, GameObject entry)
    {
        if (Tap(entry))
        {
            return true;
        }

        Scroll(list, Middle(entry).Y < Middle(this[list]).Y ? 2 : -2);
        return false;
    }

    private Vector2 Middle(GameObject widget) => UISpace.ScreenBounds(widget.RectTransform!, window.Canvas!.Lens).Center;
}
