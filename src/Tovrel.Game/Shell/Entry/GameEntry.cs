using vessautils.configcenter;

namespace Game;

/// <summary>
/// The object of the boot scene that starts the game: configuration, content update, tables, save, registrations, first scene.
/// Each step is the callback of the one before, so the launch never blocks a frame.
/// </summary>
public sealed partial class GameEntry : ApplicationEntry
{
    private const string ApplicationName = "tovrel";
    private const string ConfigKey = "config";
    private const int ConfigRetries = 2;
    private const int ConfigTimeoutMillis = 2000;

    public ConfigCenterEnv configCenterEnv = ConfigCenterEnv.test;

    /// <summary>Back-end calls go to the test server on this machine.</summary>
    public bool isLocalWeb = true;

    /// <summary>The tutorial runs.</summary>
    public bool openGuide = true;

    /// <summary>The start picture, shown until the loading window takes over.</summary>
    [Data]
    public GameObject? defaultUI;

    private ConfigCenterAgent? configCenterAgent;
    private CenterJsonData? centerConfigData;

    /// <summary>Raised as the game stops, once what came in at the last moment has been paid, while every proxy is still there.</summary>
    public event Action? Stopping;

    /// <summary>The entry of the boot scene. It is searched for: not for per-frame code.</summary>
    public static GameEntry? Current => SceneManager.FindAll<GameEntry>().FirstOrDefault();

    private static AppSettings Settings => Runtime.Options.Settings;

    protected override void OnCreated()
    {
        base.OnCreated();
        (isLocalWeb, openGuide) = (Settings.IsLocalWeb, Settings.OpenGuide);
        if (!Enum.TryParse(Settings.ConfigCenterEnv, ignoreCase: true, out configCenterEnv) || !Enum.IsDefined(configCenterEnv))
        {
            Log.Error(
                $"The setting ConfigCenterEnv is \"{Settings.ConfigCenterEnv}\", not test, ppe or product; product is used.");
            configCenterEnv = ConfigCenterEnv.product;
        }
    }

    protected override void OnLaunch()
    {
        Camera uiCamera = UIManager.Instance.UICamera;
        uiCamera.IsOverlay = true;
        Camera.Main!.Stack.Add(uiCamera);
        OnAndroidLaunch();
    }

    protected override void OnFrame() => configCenterAgent?.Tick();

    protected override void InitializeLoadConfigs() =>
        ResourceManager.Instance.LoadAssetsAsync<TextAsset>("Tables", OnConfigsLoaded);

    private void OnAndroidLaunch()
    {
        configCenterAgent = new ConfigCenterAgent(Settings.ConfigHostA, Settings.ConfigHostB);
        configCenterAgent.GetConfig(
            ApplicationName, configCenterEnv.ToString(), ConfigKey, ConfigRetries, ConfigTimeoutMillis, null,
            OnConfigReceived, OnConfigFailed);
    }

    private void OnConfigReceived(string text, object? state)
    {
        Log.Info($"从配置中心下载成功, 内容为:{text}");
        centerConfigData = Json.TryRead<CenterJsonData>(text);
        if (centerConfigData is null)
        {
            GiveUpUpdate("the configuration document cannot be read");
        }
        else
        {
            DownLoadPList(centerConfigData);
        }
    }

    private void OnConfigFailed(object? state)
    {
        Log.Info($"从配置中心下载失敗, 内容为:{state}");
        Log.Info("网络错误 打开loading界面");
        StartWithoutUpdate();
    }

    /// <summary>Starts on the content that is here: the last complete download, or else what came with the program.</summary>
    private void StartWithoutUpdate()
    {
        base.OnLaunch();
        if (UIManager.Instance.GetWindow(UIConfig.Loading.name) is null)
        {
            OpenLoading(opened: null);
        }
    }

    // The mediator is registered by hand, because the command that does so for other windows does not exist yet.
    private void OpenLoading(Action? opened) =>
        Facade.RegisterMediator(new LoadingMediator(UIManager.Instance.OpenWindow(UIConfig.Loading, opened, this)));

    private void OnConfigsLoaded(IList<TextAsset>? tables)
    {
        if (tables is null)
        {
            UIManager.Instance.OpenWindow(UIConfig.ExitGame);
            return;
        }

        Register(new DataTableProxy(tables));
        Register(new PersistentDataProxy(Settings.SaveKey, useEncrypt: true));
        Register(new GlobalDataProxy());
        Register(new CharacterProxy());
        Register(new WebRequestProxy());
        ResourceManager.Instance.ReleaseAssets(tables);

        WebRequestProxy backEnd = WebRequestProxy.Instance;
        backEnd.isLocalWeb = isLocalWeb;
        if (centerConfigData?.server_url is { Length: > 0 } address)
        {
            backEnd.baseUrl = address;
        }

        backEnd.InitServerData(OnStart);
    }
}
