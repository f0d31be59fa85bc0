using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tovrel.Desktop.Startup;

/// <summary>
/// The log in the data folder: <c>tovrel.log</c> for this launch, <c>tovrel.1.log</c> to <c>tovrel.4.log</c> for the four
/// before it. It takes the warnings and errors, and the infos while <see cref="Log.Enabled"/>, from any thread, each line on the
/// disk as soon as it is written; those that come before <see cref="Open"/> wait for it. A file that cannot be written is said
/// once on standard error, and its lines wait until it can be: nothing that goes wrong here reaches the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>How many launches have a file: this one and those before it.</summary>
    public const int Launches = 5;

    // Until the game has loaded only a start's lines come, and a disk that stays full is given no more than these.
    private const int MostWaiting = 1000;

    private readonly Lock gate = new();
    private readonly List<string> waiting = [];
    private string? path;
    private SafeFileHandle? file;
    private long length;
    private bool said;
    private bool closed;

    /// <summary>The file of the launch that many launches ago; 0 is this one.</summary>
    public static string NameOf(int launchesAgo) => launchesAgo == 0 ? "tovrel.log" : $"tovrel.{launchesAgo}.log";

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !Log.Enabled)
        {
            return;
        }

        string line = Line(level, message);
        lock (gate)
        {
            if (waiting.Count < MostWaiting)
            {
                waiting.Add(line);
            }

            Flush();
        }
    }

    /// <summary>
    /// Starts this launch's file in the folder, with the lines that waited for it, after moving the earlier launches' files one
    /// place on, which drops the oldest. Until then the folder's log files are left as they are.
    /// </summary>
    public void Open(string folder)
    {
        lock (gate)
        {
            if (closed || path is not null)
            {
                return;
            }

            path = Path.Combine(folder, NameOf(0));
            try
            {
                for (int ago = Launches - 2; ago >= 0; ago--)
                {
                    string older = Path.Combine(folder, NameOf(ago));
                    if (File.Exists(older))
                    {
                        File.Move(older, Path.Combine(folder, NameOf(ago + 1)), overwrite: true);
                    }
                }
            }
            catch (Exception fault)
            {
                Say(fault);
            }

            Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            file?.Dispose();
        }
    }

    private static string Line(LogLevel level, string message)
    {
        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string name = level switch
        {
            LogLevel.Error => "error",
            LogLevel.Warning => "warning",
            _ => "info",
        };

        // The lines of a stack trace are indented under their entry.
        string text = message.TrimEnd().ReplaceLineEndings(Environment.NewLine + "    ");
        return $"{time} {name}: {text}{Environment.NewLine}";
    }

    // There is no buffer: the waiting lines are handed to the system as one write, before the call returns, and a kill loses
    // none. A write that fails (a full disk, say) leaves them waiting, and the next one writes them again from the same place,
    // over any part of them that got in; a file that could not be made is tried again too.
    private void Flush()
    {
        if (closed || path is null)
        {
            return;
        }

        try
        {
            if (file is null)
            {
                // Append, so that a file that could not be moved on is added to and not lost.
                file = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
                length = RandomAccess.GetLength(file);
            }

            byte[] lines = Encoding.UTF8.GetBytes(string.Concat(waiting));
            RandomAccess.Write(file, lines, length);
            length += lines.Length;
            waiting.Clear();
        }
        catch (Exception fault)
        {
            Say(fault);
        }
    }

    private void Say(Exception fault)
    {
        if (said)
        {
            return;
        }

        said = true;
        try
        {
            Console.Error.WriteLine(
                $"warning: the log file {path} cannot be written ({fault.Message}); its lines wait until it can be.");
        }
        catch (IOException)
        {
            // Nowhere to say it: the log is never worth a fault of the game.
        }
    }
}
