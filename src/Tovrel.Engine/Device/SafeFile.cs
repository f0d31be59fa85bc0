using System.Runtime.InteropServices;

namespace Tovrel.Engine.Device;

/// <summary>File operations that lose nothing, even if the power fails halfway.</summary>
public static partial class SafeFile
{
    /// <summary>The name under which the new bytes wait until they are complete on the disk.</summary>
    public const string NewCopySuffix = ".new";

    /// <summary>Afterwards the file holds all of its old bytes or all of the new ones. Folders are made as needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, keepOldAs: null);

    /// <summary>
    /// As <see cref="Write"/>; the file's old bytes, when it had any, become the file <paramref name="keepOldAs"/>. A write
    /// that fails, on a full disk say, leaves both files as they were and nothing else behind.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, string? keepOldAs)
    {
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
            DeleteQuietly(newCopy);
            throw;
        }

        SyncFolder(folder);
    }

    /// <summary>Moves a damaged file out of the way, to a name that is not taken, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        string kept = path + ".damaged";
        for (int number = 2; Path.Exists(kept); number++)
        {
            kept = FormattableString.Invariant($"{path}.damaged{number}");
        }

        File.Move(path, kept);
        return kept;
    }

    /// <summary>
    /// As <see cref="SetAside"/>, for a file that is made anew at once: it says where the file went, or why it stayed, in a
    /// folder that cannot be written say.
    /// </summary>
    public static string TrySetAside(string path)
    {
        try
        {
            return $"the old file is now {SetAside(path)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the old file stays, as it cannot be moved: {e.Message}";
        }
    }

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

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left under this name is overwritten by the next write, and never read.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
