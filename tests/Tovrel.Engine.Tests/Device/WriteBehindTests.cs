using System.Buffers;
using System.Text;
using Tovrel.Engine.Device;

namespace Tovrel.Engine.Tests.Device;

public sealed class WriteBehindTests
{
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

    private static byte[] Rented(string text)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(text.Length);
        Encoding.ASCII.GetBytes(text, bytes);
        return bytes;
    }
}
