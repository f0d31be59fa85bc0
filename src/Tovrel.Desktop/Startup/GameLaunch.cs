using System.Runtime;

namespace Tovrel.Desktop.Startup;

/// <summary>
/// Takes the data folder, starts the engine and loads the first scene on another thread, while the window opens. The engine is
/// the window's from <see cref="IsLoaded"/> on. Disposing quits it and frees the folder.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    private readonly Task started;
    private readonly Task loaded;
    private IDisposable? folderHold;

    public GameLaunch(Task<AppSettings> settings, Func<bool> launch)
    {
        started = Task.Run(async () => Start(await settings));
        loaded = Task.Run(async () =>
        {
            await started;
            if (!launch())
            {
                throw new StartupException($"the content in {Runtime.Options.ContentFolder} is missing or damaged.");
            }
        });
    }

    /// <summary>Waits until the engine has started.</summary>
    /// <exception cref="StartupException">The settings or the data folder will not do.</exception>
    public void AwaitStart() => started.GetAwaiter().GetResult();

    /// <exception cref="StartupException">The first scene cannot be loaded.</exception>
    public bool IsLoaded()
    {
        if (!loaded.IsCompleted)
        {
            return false;
        }

        loaded.GetAwaiter().GetResult();
        return true;
    }

    public void Dispose()
    {
        // A failure has been told by now, or was overtaken by another.
        Task.WaitAny(loaded);
        Runtime.Quit();
        folderHold?.Dispose();
    }

    private void Start(AppSettings settings)
    {
        string dataFolder = DataFolder.Locate(settings);
        folderHold = DataFolder.Hold(dataFolder);

        // .NET notes which methods a start needs, and at the next one compiles them ahead on an idle core.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
        Runtime.Start(new RuntimeOptions { DataFolder = dataFolder, Settings = settings, TextMetrics = FontMetrics.Shipped });
    }
}
