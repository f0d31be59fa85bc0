using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Tovrel.Desktop;
using Tovrel.Desktop.Platform;

namespace Tovrel.Playtest.Bench;

/// <summary>The measurements that need a process of their own, with cold code and no memory in use.</summary>
internal static class Probe
{
    public const string Verb = "bench-probe";
    public const string GameStart = "game";
    public const string EmptyStart = "empty";

    private const string Fights = "fights";
    private const string Shown = "shown";

    /// <summary>A start takes well under a second.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(2);

    /// <summary>The battles in the window take about two minutes.</summary>
    private static readonly TimeSpan FightsPatience = TimeSpan.FromMinutes(30);

    /// <summary>From the creation of the process until its first frame is on the screen.</summary>
    public static double MillisecondsToStart(string subject, string dataFolder)
    {
        long before = Stopwatch.GetTimestamp();
        double milliseconds = double.NaN;
        Watch([subject], dataFolder, StartPatience, line =>
        {
            milliseconds = line == Shown ? Stopwatch.GetElapsedTime(before).TotalMilliseconds : milliseconds;
        });
        return milliseconds;
    }

    /// <summary>The figures of the <see cref="BenchWindow"/>.</summary>
    public static BenchReport PlayInWindow(int seed)
    {
        BenchReport? report = null;
        Watch([Fights, seed.ToString(CultureInfo.InvariantCulture)], dataFolder: null, FightsPatience, line =>
        {
            if (line.StartsWith('{'))
            {
                report = JsonSerializer.Deserialize<BenchReport>(line);
            }
            else
            {
                Console.WriteLine(line);
            }
        });
        return report!;
    }

    /// <summary>The new process's side.</summary>
    public static int Run(string[] args) => args switch
    {
        [GameStart] => StartGame(),
        [EmptyStart] => EmptyWindow.Open(() => Console.WriteLine(Shown)),
        [Fights, var seed] => PlayFights(int.Parse(seed, CultureInfo.InvariantCulture)),
        _ => 1,
    };

    private static int StartGame() => DesktopHost.Run(Boot.Load, BenchWindow.Size, firstFrameShown: () =>
    {
        Console.WriteLine(Shown);
        Runtime.RequestQuit();
    });

    private static int PlayFights(int seed)
    {
        Displays.Require();
        using var window = new BenchWindow(seed);
        window.Run();
        Console.WriteLine(JsonSerializer.Serialize(window.Report()));
        return 0;
    }

    /// <summary>Reads the lines of a new process as they come. One that outlasts its patience is stopped, and fails.</summary>
    private static void Watch(string[] args, string? dataFolder, TimeSpan patience, Action<string> onLine)
    {
        string program = Path.ChangeExtension(typeof(Probe).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        using Process process = Process.Start(new ProcessStartInfo(program, [Verb, .. args])
        {
            Environment = { ["TOVREL_DataFolder"] = dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string probe = $"The probe \"{string.Join(' ', args)}\"";

        // Its end closes what it writes, so a stopped process ends the reading too.
        using (var deadline = new CancellationTokenSource(patience))
        using (deadline.Token.Register(() => process.Kill(entireProcessTree: true)))
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                onLine(line);
            }

            process.WaitForExit();
            if (deadline.IsCancellationRequested)
            {
                throw new HeadlessException(
                    $"{probe} had not ended after {patience}, and was stopped:{Environment.NewLine}{errors.Result}");
            }
        }

        if (process.ExitCode != 0)
        {
            throw new HeadlessException($"{probe} failed:{Environment.NewLine}{errors.Result}");
        }
    }
}
