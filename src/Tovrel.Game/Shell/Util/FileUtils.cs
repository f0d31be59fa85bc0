/*
 * Wraps the System.IO calls for reading, writing, copying and deleting. Whatever creates or writes
 * a file first passes its path through Prepare, which makes the parent folder and can delete the
 * old file. Deleting a missing path does nothing, while reading one throws.
 */
using System.Text;

namespace Game;

/// <summary>File operations that make the folders they need. File-system errors reach the caller.</summary>
public static class FileUtils
{
    public static bool ExistDirectory(string path) => Directory.Exists(path);

    public static bool ExistFile(string path) => File.Exists(path);

    public static void DeleteDirectoryIfExists(string path, bool recursive)
    {
        if (ExistDirectory(path))
        {
            // Throws when the directory is not empty and recursive is false.
            Directory.Delete(path, recursive);
        }
    }

    public static void DeleteFileIfExists(string path)
    {
        if (ExistFile(path))
        {
            File.Delete(path);
        }
    }

    public static void CreateFileDirectoryIfNotExists(string path)
    {
        // A bare file name gives an empty directory and a root gives null; neither names a folder
        // to make. No check for an existing folder is needed, as CreateDirectory accepts one.
        if (Path.GetDirectoryName(path) is { Length: > 0 } directory)
        {
            Directory.CreateDirectory(directory);
        }
    }

    /// <summary>
    /// The caller owns the open stream and has to dispose of it.
    /// </summary>
    public static FileStream CreateFile(string path) => File.Create(Prepare(path, deleteFirst: true));

    public static StreamWriter CreateText(string path) => File.CreateText(Prepare(path, deleteFirst: true));

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static string[] ReadAllLines(string path) => File.ReadAllLines(path);

    /// <summary>An existing file is replaced either way; with <paramref name="overwrite"/> it is deleted first.</summary>
    public static void WriteFile(string path, byte[] bytes, bool overwrite) =>
        File.WriteAllBytes(Prepare(path, overwrite), bytes);

    public static void WriteFile(string path, string text, Encoding encoding, bool overwrite) =>
        File.WriteAllText(Prepare(path, overwrite), text, encoding);

    public static void WriteFile(string path, string[] lines, Encoding encoding, bool overwrite) =>
        File.WriteAllLines(Prepare(path, overwrite), lines, encoding);

    /// <summary>
    /// A missing source is only logged, so the caller gets no sign of it. An existing destination
    /// makes File.Copy throw unless overwrite is true.
    /// </summary>
    public static void CopyFile(string srcPath, string dstPath, bool overwrite)
    {
        if (ExistFile(srcPath))
        {
            File.Copy(srcPath, Prepare(dstPath, deleteFirst: false), overwrite);
        }
        else
        {
            Log.Error($"File not exsits: {srcPath}");
        }
    }

    /// <summary>
    /// Throws for a missing file instead of giving 0.
    /// </summary>
    public static long GetFileSize(string path) => new FileInfo(path).Length;

    /// <summary>
    /// Returns the path so that it can stand as the argument of the File call, which therefore runs
    /// after the folder exists.
    /// </summary>
    private static string Prepare(string path, bool deleteFirst)
    {
        CreateFileDirectoryIfNotExists(path);
        if (deleteFirst)
        {
            DeleteFileIfExists(path);
        }

        return path;
    }
}
