namespace Tovrel.Headless;

public partial class HeadlessHost
{
    private const int LinesKept = 2000;
    private const int LinesInAFailure = 12;

    private readonly Lock logLock = new();
    private readonly Queue<(LogLevel Level, string Message)> lines = new();
    private readonly List<string> errors = [];

    /// <summary>The latest lines of the log, of every level.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> LogLines => Copy(lines);

    /// <summary>The errors that have been logged and not yet expected.</summary>
    public IReadOnlyList<string> Errors => Copy(errors);

    /// <summary>Accepts and counts the errors logged so far that contain the text; fails if there is none.</summary>
    public int ExpectError(string text)
    {
        lock (logLock)
        {
            int count = errors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal));
            return count > 0 ? count : throw Failure($"No error containing \"{text}\" was logged.");
        }
    }

    /// <summary>Accepts the errors logged so far, whatever they say, and counts them.</summary>
    public int ExpectAnyErrors()
    {
        lock (logLock)
        {
            int count = errors.Count;
            errors.Clear();
            return count;
        }
    }

    /// <summary>Fails now, and not only when the host is disposed, if an unexpected error has been logged.</summary>
    public void FailOnErrors()
    {
        if (Errors.Count > 0)
        {
            throw Failure("The log holds errors that were not expected.");
        }
    }

    /// <summary>An exception that also tells what went wrong before: the errors, or else the end of the log.</summary>
    public HeadlessException Failure(string message)
    {
        IEnumerable<string> context = Errors is { Count: > 0 } found
            ? found.Distinct().Take(LinesInAFailure).Select(error => $"Error: {error}")
            : LogLines.TakeLast(LinesInAFailure).Select(line => $"{line.Level}: {line.Message}");
        string place = FormattableString.Invariant($"(seed {options.Seed}, launch {launches}, frame {Time.FrameCount})");
        return new HeadlessException(string.Join(Environment.NewLine, context.Prepend($"{message} {place}")));
    }

    private List<T> Copy<T>(IEnumerable<T> items)
    {
        lock (logLock)
        {
            return [.. items];
        }
    }

    private void Record(LogLevel level, string message)
    {
        lock (logLock)
        {
            if (lines.Count == LinesKept)
            {
                lines.Dequeue();
            }

            lines.Enqueue((level, message));
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }
}
