namespace Tovrel.Engine.Device;

/// <summary>File operations that lose nothing, even if the power fails halfway.</summary>
public static class SafeFile
{
    /// <summary>Afterwards the file holds all of its old bytes or all of the new ones. Folders are made as needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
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
}
