namespace Tovrel.Desktop.Startup;

/// <summary>Keeps a second copy of the game, which would overwrite this one's save, out of the data folder.</summary>
internal static class DataFolderLock
{
    /// <summary>Creates the folder if need be and holds it until the result is disposed or the process ends.</summary>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return OpenLockFile(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"the data folder {folder} cannot be written: {e.Message}");
        }
    }

    private static FileStream OpenLockFile(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"another copy is already running on the data folder {folder}.");
        }
    }
}
