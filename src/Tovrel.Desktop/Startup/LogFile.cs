using System.Globalization;
using System.Text;

namespace Tovrel.Desktop.Startup;

/// <summary>
/// The log in the data folder: <c>tovrel.log</c> for this launch, <c>tovrel.1.log</c> to <c>tovrel.4.log</c> for the four
/// before it. It takes the warnings and errors, and the infos while <see cref="Log.Enabled"/>, from any thread, each line on the
/// disk as soon as it is written; those that come before the folder is known wait for it. A file that cannot be written is said
/// once on standard error, and then skipped: nothing that goes wrong here reaches the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>How many launches have a file: this one and those before it.</summary>
    public const int Launches = 5;

    // Before the folder is known only a start's few lines come, unless the start goes wrong.
    private const int MostWaiting = 1000;

    private readonly Lock gate = new();
    private readonly List<string> waiting = [];
    private readonly List<(string From, string To)> moves = [];
    private string? path;
    private FileStream? file;
    private bool created;
    private bool closed;
    private bool settled;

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
            if (file is not null)
            {
                Append(line);
            }
            else if (!closed && waiting.Count < MostWaiting)
            {
                waiting.Add(line);
            }
        }
    }

    /// <summary>
    /// Starts this launch's file in the folder, which exists by now, after moving the earlier launches' files one place on.
    /// The oldest is dropped only by <see cref="Keep"/>, so that <see cref="Withdraw"/> can put everything back.
    /// </summary>
    public void Open(string folder)
    {
        lock (gate)
        {
            if (closed || settled || path is not null)
            {
                return;
            }

            path = Path.Combine(folder, NameOf(0));
            try
            {
                for (int ago = Launches - 1; ago >= 0; ago--)
                {
                    string older = Path.Combine(folder, NameOf(ago));
                    if (File.Exists(older))
                    {
                        string next = Path.Combine(folder, NameOf(ago + 1));
                        File.Move(older, next, overwrite: true);
                        moves.Add((older, next));
                    }
                }

                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete, 0);
                created = true;
            }
            catch (Exception fault)
            {
                Skip(fault);
                Close();
                MoveBack();
                return;
            }

            string[] early = [.. waiting];
            waiting.Clear();
            foreach (string line in early)
            {
                Append(line);
            }
        }
    }

    /// <summary>The start can no longer be withdrawn: drops the file of the launch that has fallen out of the count.</summary>
    public void Keep()
    {
        lock (gate)
        {
            if (settled)
            {
                return;
            }

            settled = true;
            moves.Clear();
            if (path is not null)
            {
                Try(() => File.Delete(Path.Combine(Path.GetDirectoryName(path)!, NameOf(Launches))));
            }
        }
    }

    /// <summary>For a start that failed: deletes this launch's file, and gives the earlier ones their names back.</summary>
    public void Withdraw()
    {
        lock (gate)
        {
            Close();
            if (settled)
            {
                return;
            }

            settled = true;
            if (created)
            {
                Try(() => File.Delete(path!));
            }

            MoveBack();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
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

    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception)
        {
            // What cannot be tidied stays as it is: the log is never worth a fault of the game.
        }
    }

    // The file has no buffer: a line is handed to the system as one write, before the call returns, and a kill loses none.
    private void Append(string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception fault)
        {
            // A full disk, say: the game plays on, and the file is not tried again.
            Skip(fault);
            Close();
        }
    }

    private void Skip(Exception fault) => Try(() => Console.Error.WriteLine(
        $"warning: the log file {path} cannot be written ({fault.Message}); the game goes on without it."));

    private void Close()
    {
        closed = true;
        waiting.Clear();
        Try(() => file?.Dispose());
        file = null;
    }

    private void MoveBack()
    {
        for (int move = moves.Count - 1; move >= 0; move--)
        {
            (string from, string to) = moves[move];
            Try(() => File.Move(to, from));
        }

        moves.Clear();
    }
}
