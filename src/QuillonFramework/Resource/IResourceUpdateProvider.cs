namespace QuillonFramework;

/// <summary>The back end that downloads newer content for <see cref="ResourceManager"/>.</summary>
public interface IResourceUpdateProvider
{
    /// <summary>Reports the bytes that are still to be downloaded; 0 too when that cannot be found out.</summary>
    void CheckForUpdates(string key, Action<string, long>? callback);

    /// <summary>After a failure it starts again while <paramref name="times"/> is less than <paramref name="retry"/>.</summary>
    void StartDownload(
        string key, Action<string, float>? percentComplete, Action<string>? downloadComplete, Action<string>? downloadFail,
        int retry, int times);
}
