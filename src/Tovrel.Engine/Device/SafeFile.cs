using System.Runtime.InteropServices;

namespace Tovrel.Engine.Device;

/// <summary>File operations that lose nothing, even if the power fails halfway.</summary>
public static partial class SafeFile
{
    /// <summary>The name under which the new bytes wait until they are complete on the disk.</summary>
    public const string NewCopySuffix = ".new";

    /// <summary>
    /// The largest file of which a copy is kept aside. The game's files hold some kilobytes: one a thousand times that is none
    /// of them, and is not read into memory.
    /// </summary>
    public const long LargestKept = 16 << 20;

    /// <summary>Afterwards the file holds all of its old bytes or all of the new ones. Folders are made as needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => _ = Replace(path, bytes, keepOldAs: null);

    /// <summary>
    /// As <see cref="Write"/>; the file's old bytes, when it had any, become the file <paramref name="keepOldAs"/>. A write
    /// that fails, on a full disk say, leaves both files as they were and nothing else behind. A folder that stands where
    /// either file belongs is left as it is, and no old bytes are kept while it is there: in the old bytes' place, the file is
    /// written alone, and in the file's own, the bytes go where the old ones would.
    /// </summary>
    /// <returns>What stood in the way, and how the bytes went round it; null where nothing did.</returns>
    public static string? Replace(string path, ReadOnlySpan<byte> bytes, string? keepOldAs)
    {
        string? inTheWay = null;
        if (keepOldAs is not null && Directory.Exists(keepOldAs))
        {
            inTheWay = $"A folder stands at {keepOldAs}: {Path.GetFileName(path)} is written with no old copy while it is there.";
            keepOldAs = null;
        }
        else if (keepOldAs is not null && Directory.Exists(path))
        {
            inTheWay = $"A folder stands at {path}: the file goes to {Path.GetFileName(keepOldAs)} alone while it is there.";
            (path, keepOldAs) = (keepOldAs, null);
        }

        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string newCopy = path + NewCopySuffix;
        try
        {
            // The bytes reach the disk before their name does, or a power cut could leave the name on nothing.
            using (var file = new FileStream(newCopy, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            if (keepOldAs is not null && File.Exists(path))
            {
                File.Replace(newCopy, path, keepOldAs);
            }
            else
            {
                File.Move(newCopy, path, overwrite: true);
            }
        }
        catch
        {
            try
            {
                File.Delete(newCopy);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What is left under this name is overwritten by the next write, and never read.
            }

            throw;
        }

        SyncFolder(folder);
        return inTheWay;
    }

    /// <summary>
    /// Keeps a copy of a damaged file, read no further, under a name that no other file has: the first of <c>.damaged</c>,
    /// <c>.damaged2</c> and so on that is free, or that already holds the same bytes. Says where the copy is, or why there is
    /// none.
    /// </summary>
    public static string TrySetAside(string path)
    {
        try
        {
            byte[] bytes = new FileInfo(path).Length <= LargestKept
                ? File.ReadAllBytes(path)
                : throw new IOException("it is larger than any file of the game");
            string kept = path + ".damaged";
            for (int number = 2; File.Exists(kept) && !Holds(kept, bytes); number++)
            {
                kept = FormattableString.Invariant($"{path}.damaged{number}");
            }

            if (!File.Exists(kept))
            {
                Write(kept, bytes);
            }

            return $"a copy of it is kept as {Path.GetFileName(kept)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no copy of it could be kept ({e.Message})";
        }
    }

    private static bool Holds(string path, byte[] bytes) =>
        new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    /// <summary>Makes the folder's list of names as lasting as the files in it. Windows keeps that list safe by itself.</summary>
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = Open(folder, 0);
        if (handle < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened to be synced (error {Marshal.GetLastPInvokeError()}).");
        }

        int synced = Sync(handle);
        int error = Marshal.GetLastPInvokeError();
        _ = Close(handle);
        if (synced != 0)
        {
            throw new IOException($"The folder {folder} cannot be synced (error {error}).");
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
