using System.Runtime;

namespace Tovrel.Desktop.Startup;

/// <summary>
/// Takes the data folder, starts the engine and loads the first scene on another thread, while the window opens. The engine is
/// the window's from <see cref="IsLoaded"/> on. Disposing quits it and frees the folder. The log file is begun only once the game
/// has loaded, so that a start that fails leaves the earlier launches' files as they were.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    private const string StartProfile = "start.profile";

    private readonly LogFile log;
    private readonly Task started;
    private readonly Task loaded;
    private IDisposable? folderHold;
    private string? dataFolder;
    private string[] filesBefore = [];
    private bool folderWasThere;

    public GameLaunch(Task<AppSettings> settings, Func<bool> launch, LogFile log)
    {
        this.log = log;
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
        log.Open(dataFolder!);
        return true;
    }

    public void Dispose() => End(withdrawn: false);

    /// <summary>For a start that failed before the game could be played: ends it, and takes back what it put on the disk.</summary>
    public void Withdraw()
    {
        // Ending the profile writes it now, and not as the process exits, when it could no longer be taken back.
        ProfileOptimization.StartProfile(null);
        End(withdrawn: true);
        if (dataFolder is null || !Directory.Exists(dataFolder))
        {
            return;
        }

        if (!folderWasThere)
        {
            Directory.Delete(dataFolder, recursive: true);
            return;
        }

        foreach (string file in Directory.GetFiles(dataFolder).Except(filesBefore))
        {
            File.Delete(file);
        }
    }

    private void End(bool withdrawn)
    {
        // A failure has been told by now, or was overtaken by another.
        Task.WaitAny(loaded);
        Runtime.Quit();

        // A launch that ends before its game has loaded keeps its log too, unless it failed. Before the folder is freed, where
        // the next copy turns the files over; a withdrawn launch has freed it already.
        if (!withdrawn && folderHold is not null)
        {
            log.Open(dataFolder!);
        }

        log.Dispose();
        folderHold?.Dispose();
        folderHold = null;
    }

    private void Start(AppSettings settings)
    {
        string folder = DataFolder.Locate(settings);
        (folderWasThere, filesBefore) = Directory.Exists(folder) ? (true, Directory.GetFiles(folder)) : (false, []);
        folderHold = DataFolder.Hold(folder);
        dataFolder = folder;

        // .NET notes which methods a start needs, and at the next one compiles them ahead on an idle core.
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(StartProfile);
        Runtime.Start(new RuntimeOptions { DataFolder = folder, Settings = settings, TextMetrics = FontMetrics.Shipped });
    }
}
