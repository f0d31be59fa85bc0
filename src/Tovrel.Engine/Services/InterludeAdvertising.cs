/*
 * Plays an interlude in place of a rewarded video and reports its course to the one listener. Load
 * finds the template on the main thread, Show makes a copy of it, and the copy's Ended event leads
 * to the closing reports. All news to the listener goes through the service thread, so its code
 * does not run inside these calls.
 */
using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Services;

/// <summary>Stands in for an advertising network: its one video is the template of an <see cref="Interlude"/>.</summary>
public sealed class InterludeAdvertising : IAdvertisingService
{
    public const string TemplateKey = "VideoInterlude";

    private IRewardVideoListener? listener;
    private GameObject? template;
    /// <summary>
    /// Written on the main thread by Load and on the service thread when a video starts, hence
    /// volatile.
    /// </summary>
    private volatile bool ready;
    private bool debugLogging;

    public void SetDebugLogging(bool on) => debugLogging = on;

    public void Initialize(string appId, string appKey, IAdInitListener listener) => ServiceThread.Post(listener.OnInitSucceeded);

    public void SetRewardVideoListener(IRewardVideoListener listener) => this.listener = listener;

    // The catalogue belongs to the main thread. The template is kept, since it serves every later video too.
    public void Load(string placementId, IReadOnlyDictionary<string, string> extraData) => Runtime.Post(() =>
    {
        template ??= Catalogue.Load<GameObject>(TemplateKey);
        // Only the template's top object is searched, so an Interlude on a child does not count.
        ready = template?.GetComponent<Interlude>() is not null;
        Tell(ready
            ? to => to.OnLoaded(placementId)
            : to => to.OnLoadFailed(placementId, "no-video", $"There is no interlude \"{TemplateKey}\"."));
    });

    public bool IsReady(string placementId) => ready;

    public string GetStatus(string placementId) => ready ? "ready" : "not ready";

    public void Show(string placementId)
    {
        if (!ready || Interlude.Playing is not null)
        {
            Tell(to => to.OnPlayFailed(placementId, "not-ready", "No video is ready, or one is playing."));
            return;
        }

        GameObject copy = template!.Instantiate();
        // The copy starts in the active scene; as a persistent root it survives when that scene is
        // unloaded.
        copy.KeepAcrossScenes();
        copy.GetComponent<Interlude>()!.Ended += watched => OnEnded(placementId, watched);
        Tell(to =>
        {
            // Cleared before the listener hears of the start, so a Load that it asks for there is
            // not undone.
            ready = false;
            to.OnPlayStarted(placementId, default);
        });
    }

    private void OnEnded(string placementId, bool watched)
    {
        if (debugLogging)
        {
            Log.Info($"[Advertising] The interlude was {(watched ? "watched to its end" : "closed early")}.");
        }

        // A video closed early reports only OnClosed, with rewarded false.
        if (watched)
        {
            Tell(to => to.OnPlayEnded(placementId, default));
            Tell(to => to.OnRewardReported(placementId, default));
        }

        Tell(to => to.OnClosed(placementId, watched, default));
    }

    private void Tell(Action<IRewardVideoListener> news)
    {
        // The listener is picked when the news is posted, so a later replacement does not get it.
        if (listener is { } to)
        {
            ServiceThread.Post(() => news(to));
        }
    }
}
