using Tovrel.Engine.Services;

namespace Game.Tests;

// Windows go by the names in the window table. What looks a window up first waits for it to open, as a player would.
public sealed partial class TestGame
{
    /// <summary>The texts of the toasts on screen, oldest first.</summary>
    public List<string> Toasts =>
    [
        .. UIManager.Instance.Windows.OfType<CommonTipsWindow>().Where(toast => toast.IsOpen)
            .Select(toast => toast.Find<Text>("Tips/Tips").Value),
    ];

    public bool IsVideoPlaying => Interlude.Playing is not null;

    public bool IsOpen(string window) => UIManager.Instance.GetWindow(window) is { IsOpen: true };

    public UIWindow Window(string window)
    {
        RunUntil(() => IsOpen(window), seconds: 10, $"the window \"{window}\"");
        return UIManager.Instance.GetWindow(window)!;
    }

    /// <summary>Opens a window from code, for a test that is not about the way there.</summary>
    public UIWindow Open(UIWindowParams window, object? userdata = null)
    {
        UIManager.Instance.OpenWindow(window, userdata);
        return Window(window.name);
    }

    public GameObject Find(string window, string path) => Window(window).FindObject(path);

    public T Find<T>(string window, string path)
        where T : class => Window(window).Find<T>(path);

    public string TextOf(string window, string path) => Find<Text>(window, path).Value;

    /// <summary>Whether the object and all above it are switched on.</summary>
    public bool IsShown(string window, string path) => Find(window, path).ActiveInHierarchy;

    public bool CanTouch(string window, string path) => CanTouch(Find(window, path));

    public void Tap(string window, string path) => Tap(Find(window, path));

    public void CloseReward() => Tap("RewardWindow", "closeBtn");

    /// <summary>Sits through the video that has been asked for, until its reward has been granted.</summary>
    public void WatchVideo() => EndVideo(() => RunUntil(() => !IsVideoPlaying, Interlude.Seconds + 1));

    /// <summary>Closes the video that has been asked for before its end.</summary>
    public void SkipVideo() => EndVideo(() => Tap(Interlude.Playing!.CloseButton!));

    private void EndVideo(Action end)
    {
        RunUntil(() => IsVideoPlaying, seconds: 1);
        end();

        // The listener hears of it, the toast opens, and the next video loads.
        Step(3);
    }
}
