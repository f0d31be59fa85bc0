/*
 * Relays three launch notifications to the LoadingWindow handed in as the view component.
 * OnRegister has to run first, because it casts and stores that view; HandleNotification then
 * chooses the window's method by the notification's name.
 */
namespace Game;

/// <summary>Passes the launch's news on to the loading window.</summary>
public sealed class LoadingMediator(object? view) : Mediator(NAME, view)
{
    /// <summary>
    /// Equals the mediator name that UIConfig.Entry builds for the loading window, so change both
    /// together.
    /// </summary>
    public const string NAME = "Game.LoadingMediator";

    /// <summary>Body: how much of the download is done, from 0 to 1.</summary>
    public const string LOADING_PROGESS = nameof(LOADING_PROGESS);
    public const string LOADING_NOASSETSDOWNLOAD = nameof(LOADING_NOASSETSDOWNLOAD);
    public const string LOADING_ASSETSDOWNLOADFINISH = nameof(LOADING_ASSETSDOWNLOADFINISH);

    private LoadingWindow loadingWindow = null!;

    public override void OnRegister() => loadingWindow = (LoadingWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
        [LOADING_PROGESS, LOADING_NOASSETSDOWNLOAD, LOADING_ASSETSDOWNLOADFINISH];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name)
        {
            // A body of another type, even the int 1, matches no case and is dropped without an
            // error.
            case LOADING_PROGESS when notification.Body is float value:
                loadingWindow.OnProgessChange(value);
                break;
            case LOADING_NOASSETSDOWNLOAD:
                loadingWindow.NoAssetsDownload();
                break;
            case LOADING_ASSETSDOWNLOADFINISH:
                loadingWindow.AssetsDownloadFinish();
                break;
        }
    }
}
