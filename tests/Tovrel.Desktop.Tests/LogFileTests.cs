/*
 * Checks the log file both through the running game and through LogFile directly. The game tests
 * cover a warning that reaches the file at once, the previous log being kept, and play going on
 * without a log. The direct tests cover how files are turned over from launch to launch, and how
 * lines written before the file is open, or while it cannot be written, wait and then arrive in
 * order.
 */
using System.Text.RegularExpressions;
using Game.Tests;
using Tovrel.Desktop.Startup;

namespace Tovrel.Desktop.Tests;

public sealed class LogFileTests
{
    private const string Program = "Tovrel.Desktop";
    private const string Time = @"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}";

    public enum Refusal
    {
        FullDisk,
        FolderInTheWay,
    }

    [Fact]
    public void A_warning_of_the_launch_is_in_the_file_while_the_game_runs_and_the_launch_before_is_kept()
    {
        using var desktop = new VirtualDesktop();
        string save = Path.Combine(desktop.DataFolder, "player.dat");
        string logPath = Path.Combine(desktop.DataFolder, "tovrel.log");
        ChildProcess first = desktop.Launch(Program);
        // Both files are needed below: the save to make a damaged copy from, the log to compare
        // with after the second launch.
        Wait.Until(() => File.Exists(save) && File.Exists(logPath), first.Transcript);
        Assert.Equal(0, first.Terminate());
        string firstLog = File.ReadAllText(logPath);

        byte[] damaged = File.ReadAllBytes(save);
        // Flipping every bit of one byte in the middle guarantees a change while the length stays
        // the same. Only the .good copy gets it; player.dat is left as the game wrote it.
        damaged[damaged.Length / 2] ^= 0xFF;
        File.WriteAllBytes(save + ".good", damaged);
        ChildProcess second = desktop.Launch(Program);
        Wait.Until(() => File.Exists(logPath) && File.ReadAllText(logPath).Contains("player.dat.good"), second.Transcript);

        // Read as it runs, and after a kill: the line is in the file as soon as it is logged.
        second.Kill();
        Assert.Matches(
            new Regex(
                $"^{Time} warning: player\\.dat\\.good cannot be read .* kept as player\\.dat\\.good\\.damaged",
                RegexOptions.Multiline),
            File.ReadAllText(logPath));
        // The second launch has moved the first one's log to tovrel.1.log, and its text must be
        // unchanged.
        Assert.Equal(firstLog, File.ReadAllText(Path.Combine(desktop.DataFolder, "tovrel.1.log")));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        using var desktop = new VirtualDesktop();
        // A folder with the log's name keeps a file from being opened there, whatever rights the
        // test runs with.
        Directory.CreateDirectory(Path.Combine(desktop.DataFolder, "tovrel.log"));

        ChildProcess game = desktop.Launch(Program);
        desktop.FindWindow();
        // A save that appears shows that the game got past the failed log and is playing.
        Wait.Until(() => File.Exists(Path.Combine(desktop.DataFolder, "player.dat")), game.Transcript);

        Assert.Equal(0, game.Terminate());
        Assert.Contains("tovrel.log cannot be written", Assert.Single(game.Errors));
    }

    [Fact]
    public void Each_launch_turns_the_files_over_keeping_five_and_one_that_never_loads_leaves_them_as_they_were()
    {
        string folder = Directory.CreateTempSubdirectory("tovrel-logs-").FullName;
        for (int launch = 1; launch <= 7; launch++)
        {
            // Disposed at the end of each pass, so the file is closed before the next launch
            // renames it.
            using var log = new LogFile();
            // Written before Open, so the line has no file yet and must be held until there is
            // one.
            log.Write(LogLevel.Error, $"launch {launch}, before the game has loaded");
            log.Open(folder);
            log.Write(LogLevel.Warning, $"launch {launch}");
        }

        Dictionary<string, string> kept = Files(folder);
        Assert.Equal(["tovrel.1.log", "tovrel.2.log", "tovrel.3.log", "tovrel.4.log", "tovrel.log"], kept.Keys.Order());
        for (int ago = 0; ago < LogFile.Launches; ago++)
        {
            // Launch 7 is in tovrel.log and launch 3 in tovrel.4.log; launches 1 and 2 have
            // dropped out. The closing \z rejects any line beyond the two.
            Assert.Matches(
                $@"^{Time} error: launch {7 - ago}, before the game has loaded\r?\n{Time} warning: launch {7 - ago}\r?\n\z",
                kept[LogFile.NameOf(ago)]);
        }

        // A start that fails never opens its file.
        using (var failed = new LogFile())
        {
            failed.Write(LogLevel.Error, "no OpenGL");
        }

        Assert.Equal(kept, Files(folder));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(Refusal.FullDisk)]
    [InlineData(Refusal.FolderInTheWay)]
    public void A_log_file_that_cannot_be_written_takes_the_lines_that_waited_once_it_can(Refusal refusal)
    {
        string folder = Directory.CreateTempSubdirectory("tovrel-logs-").FullName;
        string path = Path.Combine(folder, LogFile.NameOf(0));
        // Only the full-disk case needs a small disk; otherwise this is null, which using accepts.
        // The block ends before the folder is deleted, so the disk is released first.
        using (SmallDisk? disk = refusal == Refusal.FullDisk ? SmallDisk.Over(folder) : null)
        {
            var errors = new StringWriter();
            TextWriter standardError = Console.Error;
            // Console.Error belongs to the whole process, so the finally block puts it back even
            // when the test fails. The log is disposed before that, so a complaint made while
            // closing is still caught.
            Console.SetError(errors);
            try
            {
                using var log = new LogFile();
                log.Write(LogLevel.Error, "before the game has loaded");
                // The obstacle goes up after the first line and before Open, so opening the file
                // is what fails first.
                if (disk is null)
                {
                    Directory.CreateDirectory(path);
                }
                else
                {
                    disk.Fill();
                }

                log.Open(folder);
                log.Write(LogLevel.Warning, "while it cannot be written");
                if (disk is null)
                {
                    Directory.Delete(path);
                }
                else
                {
                    disk.Free();
                }

                // The obstacle is gone by now, and this write has to bring the two waiting lines
                // into the file ahead of its own.
                log.Write(LogLevel.Warning, "once it can");
            }
            finally
            {
                Console.SetError(standardError);
            }

            Assert.Matches(
                $@"^{Time} error: before the game has loaded\r?\n{Time} warning: while it cannot be written\r?\n"
                + $@"{Time} warning: once it can\r?\n\z",
                File.ReadAllText(path));
            // Both Open and the write after it met the obstacle, yet only one complaint may be
            // made.
            string said = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("tovrel.log cannot be written", said);
        }

        Directory.Delete(folder, recursive: true);
    }

    private static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
}
