using Tovrel.Desktop.Drawing;
using Tovrel.Desktop.Platform;
using Tovrel.Desktop.Startup;

namespace Tovrel.Desktop;

/// <summary>The program from its first check to its exit code.</summary>
public static class DesktopHost
{
    /// <param name="launch">Loads the first scene and tells whether it could. It runs on another thread than the frames.</param>
    /// <param name="size">Of the window; without one it fits the screen.</param>
    /// <param name="firstFrameShown">Called once, when there is a picture on the screen.</param>
    public static int Run(Func<bool> launch, (int Width, int Height)? size = null, Action? firstFrameShown = null)
    {
        // It holds the lines until the game has loaded.
        using var logFile = new LogFile();
        void Write(LogLevel level, string message)
        {
            Print(level, message);
            logFile.Write(level, message);
        }

        Log.Written += Write;
        try
        {
            // Opening the window takes longest, so all else is done beside it.
            var startPicture = new StartPicture();
            Task<AppSettings> settings = Task.Run(SettingsFile.Read);

            // Before the data folder is made, so that a start without a display leaves nothing behind.
            Displays.Require();
            using var game = new GameLaunch(settings, launch, logFile);
            try
            {
                using var window = new PlayerWindow(game, size, firstFrameShown);
                window.Play(startPicture);
            }
            catch (StartupException)
            {
                game.Withdraw();
                throw;
            }

            return 0;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"Tovrel cannot start: {e.Message}");
            return 1;
        }
        finally
        {
            Log.Written -= Write;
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
