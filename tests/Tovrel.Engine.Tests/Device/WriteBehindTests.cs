using System.Buffers;
using System.Diagnostics;
using System.Text;
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Tests.Device;

public sealed class WriteBehindTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    // The file on the disk was found damaged, so its next version keeps no old file; one that overtakes it, while the first
    // waits for its next try, must not make the damaged file the good copy either.
    [Fact]
    public void A_version_that_keeps_no_old_file_passes_that_on_to_the_one_that_overtakes_it()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tovrel-writes-");
        try
        {
            string path = Path.Combine(folder.FullName, "save.dat");
            string good = path + ".good";
            File.WriteAllText(path, "damaged");

            // Where the new bytes would wait there is a folder, so every write fails until it is gone.
            DirectoryInfo blocker = Directory.CreateDirectory(path + SafeFile.NewCopySuffix);
            using var writer = new WriteBehind("Test writer");
            writer.Put(path, Rented("mended"), "mended".Length, keepOldAs: null);
            Assert.False(writer.Flush(TimeSpan.FromSeconds(5)));
            blocker.Delete();
            writer.Put(path, Rented("next"), "next".Length, keepOldAs: good);

            // Until a write succeeds, the wait ends at once with the failure before it.
            Assert.True(SpinWait.SpinUntil(() => writer.Flush(TimeSpan.FromSeconds(1)), TimeSpan.FromSeconds(10)));
            Assert.Equal("next", File.ReadAllText(path));
            Assert.False(File.Exists(good));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The same, for a version that comes while the write that keeps no old file is under way and then fails.
    [Fact]
    public async Task A_version_that_overtakes_a_failing_write_which_keeps_no_old_file_keeps_none_either()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The write is held up in a named pipe.");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tovrel-writes-");
        try
        {
            string path = Path.Combine(folder.FullName, "save.dat");
            string good = path + ".good";
            string pipe = path + SafeFile.NewCopySuffix;
            File.WriteAllText(path, "damaged");

            // The new bytes go into a pipe, which holds the write up while its reader takes none, and fails it when the reader
            // goes away: they are more than a pipe holds. The reader is a shell, which opens the pipe once the write has, says
            // so, and ends with its input.
            using (Process mkfifo = Start("mkfifo", pipe))
            {
                Assert.True(mkfifo.WaitForExit(Patience) && mkfifo.ExitCode == 0, "mkfifo failed.");
            }

            using var writer = new WriteBehind("Test writer");
            const int Length = 1 << 20;
            writer.Put(path, ArrayPool<byte>.Shared.Rent(Length), Length, keepOldAs: null);
            using Process reader = Start("sh", "-c", $"exec 3< '{pipe}'; echo open; read line");
            CancellationToken cancel = TestContext.Current.CancellationToken;
            Assert.Equal("open", await reader.StandardOutput.ReadLineAsync(cancel).AsTask().WaitAsync(Patience, cancel));
            writer.Put(path, Rented("next"), "next".Length, keepOldAs: good);
            reader.StandardInput.Close();

            Assert.True(SpinWait.SpinUntil(() => writer.Flush(TimeSpan.FromSeconds(1)), TimeSpan.FromSeconds(10)));
            Assert.Equal("next", File.ReadAllText(path));
            Assert.False(File.Exists(good));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;

    private static byte[] Rented(string text)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(text.Length);
        Encoding.ASCII.GetBytes(text, bytes);
        return bytes;
    }
}
