using System.Diagnostics;

namespace Game.Tests;

/// <summary>
/// A real file system of its own over a folder, so small that it is soon full: a tmpfs, which only root can mount. A test
/// that needs one is skipped elsewhere.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Filler = ".filler";

    private readonly string folder;

    private SmallDisk(string folder) => this.folder = folder;

    /// <summary>Mounts a disk of that many kilobytes over the folder, hiding what it held.</summary>
    public static SmallDisk Over(string folder, int kilobytes = 1024)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess, "Only root can mount a small disk.");
        Assert.SkipUnless(
            Try("mount", "-t", "tmpfs", "-o", FormattableString.Invariant($"size={kilobytes}k"), "tovrel-test", folder),
            "This machine would not mount a tmpfs.");
        return new SmallDisk(folder);
    }

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(folder, Filler), FileMode.Append);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Path.Combine(folder, Filler));

    /// <summary>Lets nothing be written, or everything again.</summary>
    public void SetReadOnly(bool readOnly) =>
        Assert.True(Try("mount", "-o", readOnly ? "remount,ro" : "remount,rw", folder), "The disk could not be remounted.");

    public void Dispose() => Try("umount", "--lazy", folder);

    private static bool Try(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            using Process process = Process.Start(start)!;
            return process.WaitForExit(TimeSpan.FromMinutes(1)) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
