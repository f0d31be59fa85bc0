namespace Game;

// The content update. The configuration document vouches for the asset list, and the list for everything else; downloaded
// content includes scripts, so nothing is used before it has been checked along that chain.
public sealed partial class GameEntry
{
    /// <summary>The preference that holds the digest of the asset list of the last completed download.</summary>
    public const string PListPreference = "PList_MD5";

    private Dictionary<string, string> m_ListedDigests = [];

    /// <summary>Content was downloaded during this launch.</summary>
    public bool hasAssetsDownload { get; private set; }

    /// <summary>Gives a remote bundle's address its digest, so that no cache on the way serves an older one.</summary>
    public string CustomTransform(ResourceLocation location) =>
        location.ResourceType == typeof(AssetBundle)
        && location.InternalId.StartsWith("http", StringComparison.Ordinal)
        && location.PrimaryKey.EndsWith(".bundle", StringComparison.Ordinal)
        && m_ListedDigests.GetValueOrDefault(location.PrimaryKey) is { Length: > 0 } md5
            ? $"{location.InternalId}?md5={md5}"
            : location.InternalId;

    private void DownLoadPList(CenterJsonData config)
    {
        // The list may be the same while its content is not in use: it has since been damaged, or replaced without a download.
        string stored = Preferences.GetString(PListPreference);
        if (stored.Length > 0 && stored == config.plist_md5 && stored == Catalogue.Edition)
        {
            Log.Info($"存档中PListMd5 = {stored} , 配置中心PListMd5 = {config.plist_md5}");
            StartWithoutUpdate();
        }
        else
        {
            Fetch(config.plist_key, config.plist_md5, OnPListReceived);
        }
    }

    private void OnPListReceived(WebRequest reply)
    {
        Log.Info($"从cdn下载 pList 成功, 内容为:{reply.Text}");
        var serverConfigData = Json.TryRead<ServerJsonData>(reply.Text);
        if (serverConfigData?.catalogJson.FirstOrDefault().primaryKey is not { } catalogueKey
            || serverConfigData.catalogHash.FirstOrDefault().primaryKey is not { } hashKey)
        {
            GiveUpUpdate("the asset list cannot be read, or names no catalogue");
            return;
        }

        m_ListedDigests = serverConfigData.Digests();
        FetchIntoCache(catalogueKey, () => FetchIntoCache(hashKey, () => StartWithUpdate(catalogueKey, hashKey)));
    }

    private void FetchIntoCache(string key, Action next)
    {
        if (Catalogue.CachePath(key) is not { } path)
        {
            GiveUpUpdate($"\"{key}\" would lie outside the cache folder");
            return;
        }

        Fetch(key, m_ListedDigests[key], reply =>
        {
            try
            {
                FileUtils.WriteFile(path, reply.Data, overwrite: true);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                GiveUpUpdate(fault.Message);
                return;
            }

            next();
        });
    }

    /// <summary>Gets a file of the CDN, and hands it on only if it has that digest.</summary>
    private void Fetch(string key, string md5, Action<WebRequest> received) =>
        WebRequestManager.Instance.Get($"{centerConfigData!.cdn_url}{key}?md5={md5}", (request, _) =>
        {
            if (!request.IsDone)
            {
                return;
            }

            if (request.Result != WebRequestResult.Success)
            {
                GiveUpUpdate($"{key}: {request.Error}");
            }
            else if (!SecurityUtils.ComputeMD5(request.Data).Equals(md5, StringComparison.OrdinalIgnoreCase))
            {
                GiveUpUpdate($"{key} does not have the digest that is given for it");
            }
            else
            {
                received(request);
            }
        }, priority: 0, timeout: 0, userdata: null);

    private void GiveUpUpdate(string reason)
    {
        Log.Warning($"The game starts without a content update: {reason}.");
        StartWithoutUpdate();
    }

    private void StartWithUpdate(string catalogueKey, string hashKey)
    {
        if (!Catalogue.OfferUpdate(centerConfigData!.plist_md5, centerConfigData.cdn_url, catalogueKey, hashKey, m_ListedDigests))
        {
            GiveUpUpdate("the catalogue does not agree with the asset list");
            return;
        }

        var provider = new CatalogueProvider
        {
            InitializedCallback = () => OpenLoading(OnPanelOpened),
            InternalIdTransformFunc = CustomTransform,
        };
        ResourceManager.Instance.Initialize(provider, provider);
    }

    private void OnPanelOpened() => ResourceManager.Instance.CheckForUpdates(AssetEntry.Updatable, OnCheckUpdates);

    private void OnCheckUpdates(string key, long totalDownloadSize)
    {
        Log.Info(FormattableString.Invariant($"Total Download Size: {totalDownloadSize}"));
        hasAssetsDownload = totalDownloadSize > 0;
        if (hasAssetsDownload)
        {
            ResourceManager.Instance.StartDownload(key, OnPercentComplete, OnDownloadComplete, OnDownloadFail);
        }
        else
        {
            InitializeLoadConfigs();
        }
    }

    private void OnPercentComplete(string key, float percent) => SendNotification(LoadingMediator.LOADING_PROGESS, percent);

    private void OnDownloadComplete(string key)
    {
        Preferences.SetString(PListPreference, centerConfigData!.plist_md5);
        Log.Guard(Preferences.Save);
        InitializeLoadConfigs();
    }

    private void OnDownloadFail(string key)
    {
        Log.Error("下载超时");
        UIManager.Instance.OpenWindow(UIConfig.ExitGame);
    }
}
