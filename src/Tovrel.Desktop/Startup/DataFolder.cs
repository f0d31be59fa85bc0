namespace Tovrel.Desktop.Startup;

/// <summary>The folder that holds the player's save, preferences and downloads.</summary>
internal static class DataFolder
{
    public static string Locate(AppSettings settings)
    {
        if (!string.IsNullOrWhiteSpace(settings.DataFolder))
        {
            return Path.GetFullPath(settings.DataFolder);
        }

        string parent = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return parent != ""
            ? Path.Combine(parent, "Tovrel")
            : throw new StartupException("this user has no application-data folder; name another in TOVREL_DataFolder.");
    }

    /// <summary>
    /// Creates the folder if need be, and keeps out a second copy of the game, which would overwrite this one's save, until
    /// the result is disposed or the process ends.
    /// </summary>
    public static IDisposable Hold(string folder)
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
