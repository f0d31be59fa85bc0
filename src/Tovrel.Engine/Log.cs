namespace Tovrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log. It may be written from any thread.</summary>
public static class Log
{
    /// <summary>Raised for every line, whether or not it is printed.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether the host should print the lines.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback and logs what it throws, so that one fault does not stop the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
