namespace Tovrel.Content.Baking;

/// <summary>Makes builds that run side by side take turns in a folder. The system frees it if its process dies.</summary>
internal sealed class FolderLock : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly FileStream file;

    public FolderLock(string folder)
    {
        DateTime deadline = DateTime.UtcNow + Patience;
        while (file is null)
        {
            try
            {
                file = new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
        }
    }

    public void Dispose() => file.Dispose();
}
