using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tovrel.Desktop.Tests.Support;

/// <summary>A process whose output is collected, and which does not outlive the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();
    private volatile bool outputEnded;

    public ChildProcess(string program, IEnumerable<string> arguments, params IEnumerable<(string Name, string? Value)> variables)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, string? value) in variables)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.OutputDataReceived += (_, line) => outputEnded = line.Data is null;
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Output => [.. output];

    public string[] Errors => [.. errors];

    public bool HasExited => process.HasExited;

    public string Transcript() => string.Join('\n', output.Concat(errors));

    public void WaitForLine(string line)
    {
        Wait.Until(() => output.Contains(line) || outputEnded, Transcript, line);
        Assert.True(output.Contains(line), $"It ended without printing \"{line}\".\n{Transcript()}");
    }

    /// <summary>Waits for the end, and returns the exit code.</summary>
    public int Finish()
    {
        Assert.True(process.WaitForExit(Wait.Patience), $"{process.StartInfo.FileName} did not end.\n{Transcript()}");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks it to end, as a system that shuts down does.</summary>
    public int Terminate()
    {
        Assert.True(Process.Start("sh", ["-c", FormattableString.Invariant($"kill {process.Id}")]).WaitForExit(Wait.Patience));
        return Finish();
    }

    /// <summary>Ends it on the spot, as a crash does.</summary>
    public void Kill()
    {
        process.Kill();
        Assert.True(process.WaitForExit(Wait.Patience), $"{process.StartInfo.FileName} outlived its kill.");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
