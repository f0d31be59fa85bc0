using System.Security.Cryptography;

namespace Tovrel.Engine.Assets;

/// <summary>Digests and safe names of content on disk.</summary>
public static class ContentFiles
{
    /// <summary>The one file of the built-in content that is in no bundle.</summary>
    public const string StartPicture = "start.png";

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string Md5(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    /// <summary>Whether a name from outside is a plain file name on every system: no folders, drives or dot tricks.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name[0] != '.' && name[^1] != '.'
            && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    /// <summary>Deletes the files of a folder that are not named.</summary>
    public static void DeleteAllBut(string folder, IEnumerable<string> kept)
    {
        if (Directory.Exists(folder))
        {
            foreach (string path in Directory.GetFiles(folder).ExceptBy(kept, Path.GetFileName))
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>Whether an exception tells of a file that is missing, forbidden or damaged.</summary>
    public static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;
}
