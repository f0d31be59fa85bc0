using System.Security.Cryptography;
using System.Text;

namespace Tovrel.Content.Baking;

/// <summary>The files of the content folder, by their paths under it with forward slashes.</summary>
public sealed class Sources(string folder)
{
    /// <summary>In a fixed order; hidden files are left out.</summary>
    public string[] Files { get; } =
    [
        .. Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public string[] Under(string subfolder, string extension) => Array.FindAll(Files, file =>
        file.StartsWith(subfolder, StringComparison.Ordinal) && file.EndsWith(extension, StringComparison.Ordinal));

    public string PathOf(string file) => Path.Combine(folder, file);

    public string FileAt(string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    public byte[] Read(string file) => File.ReadAllBytes(PathOf(file));

    /// <summary>Changes when one of the files does, or the code of an assembly that one of the types is in.</summary>
    public string Fingerprint(IEnumerable<string> files, params Type[] code)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        Array.ForEach(code, type => hash.AppendData(type.Module.ModuleVersionId.ToByteArray()));
        foreach (string file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{file}\n"));
            hash.AppendData(Read(file));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
