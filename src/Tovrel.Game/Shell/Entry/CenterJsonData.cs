namespace Game;

/// <summary>The document of the configuration service.</summary>
public sealed class CenterJsonData
{
    /// <summary>The path of the asset list under <see cref="cdn_url"/>.</summary>
    public string plist_key = "";
    public string plist_md5 = "";

    /// <summary>The full address of the back end.</summary>
    public string server_url = "";
    public string cdn_url = "";
}
