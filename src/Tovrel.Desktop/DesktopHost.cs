using Tovrel.Desktop.Platform;
using Tovrel.Desktop.Startup;

namespace Tovrel.Desktop;

/// <summary>The program from its first check to its exit code.</summary>
public static class DesktopHost
{
    /// <param name="launch">Loads the first scene, once the engine has started, and tells whether it could.</param>
    public static int Run(Func<bool> launch)
    {
        try
        {
            // The data folder comes last, so that a start that fails for another reason leaves nothing behind.
            AppSettings settings = SettingsFile.Read();
            Displays.Require();
            using var window = new PlayerWindow();
            window.OpenDevice();
            string dataFolder = DataFolder.Locate(settings);
            using IDisposable hold = DataFolder.Hold(dataFolder);

            Log.Written += Print;
            var options = new RuntimeOptions { DataFolder = dataFolder, Settings = settings, TextMetrics = FontMetrics.Shipped };
            window.Play(options, launch);
            return 0;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"Tovrel cannot start: {e.Message}");
            return 1;
        }
    }

    private static void Print(LogLevel level, string message)
    {
        // The game may switch its chatter off, but a fault is always worth a line.
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine($"error: {message}");
        }
        else if (Log.Enabled)
        {
            Console.WriteLine(level == LogLevel.Warning ? $"warning: {message}" : message);
        }
    }
}
