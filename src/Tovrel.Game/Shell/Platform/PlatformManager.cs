using Tovrel.Engine.Services;

namespace Game;

/// <summary>Starts the outside services, and brings what they report on their own threads over to the main one.</summary>
public sealed partial class PlatformManager : SingletonBehaviour<PlatformManager>
{
    private const string AnalyticsChannel = "default01";
    private const string AttributionChannel = "_default_";

    private static readonly Lock onFrameLock = new();

    private readonly List<Action> actionList = [];

    // Fetched on the main thread, so that no callback is the one to create it.
    private DataLogManager dataLog = null!;

    public Facade Facade => Facade.Instance;

    private static OutsideServices Services => Runtime.Options.Services;

    private static AppSettings Settings => Runtime.Options.Settings;

    public void StartUp()
    {
        StartAnalytics(Services.Analytics);
        StartAdvertising(Services.Advertising);
        StartAttribution(Services.Attribution);
    }

    /// <summary>Runs the action in the main thread's next frame. Safe from any thread.</summary>
    public void AddAction(Action action)
    {
        lock (onFrameLock)
        {
            actionList.Add(action);
        }
    }

    public void OpenTips(string content) =>
        Facade.SendNotification(OpenTipsCommand.Name, new OpenTipsParam(content, Color.White));

    public void OnAttibutionCallback(string result, int status) =>
        Log.Error(FormattableString.Invariant($"OnAttibutionCallback result = {result} , status = {status}"));

    protected override void OnInitialized()
    {
        base.OnInitialized();
        dataLog = DataLogManager.Instance;
    }

    /// <summary>Runs what the services have reported. The game's stop runs it too, so that a reward that came in pays.</summary>
    public void RunActions()
    {
        lock (onFrameLock)
        {
            // What an action adds in turn waits for the next frame.
            int count = actionList.Count;
            for (int i = 0; i < count; i++)
            {
                Log.Guard(actionList[i]);
            }

            actionList.RemoveRange(0, count);
        }
    }

    protected override void OnUpdate(float deltaTime) => RunActions();

    private static void StartAnalytics(IAnalyticsService analytics)
    {
        analytics.Start(Settings.AnalyticsAppId, AnalyticsChannel);
        analytics.SetAccountProfile(analytics.DeviceId);
        if (!BuildKind.IsDebug)
        {
            analytics.SwitchVerboseLogOff();
        }
    }

    private void StartAdvertising(IAdvertisingService advertising)
    {
        loadVideoMap = new() { ["UserId"] = DeviceInfo.UniqueIdentifier, ["UserExtraData"] = "user_extra_data" };
        advertising.SetDebugLogging(BuildKind.IsDebug);
        advertising.Initialize(Settings.AdAppId, Settings.AdAppKey, new SDKInitResult(this));
    }

    private void StartAttribution(IAttributionService attribution)
    {
        attribution.SetLogPrinting(BuildKind.IsDebug);
        attribution.SetAttributionCallback(OnAttibutionCallback);
        attribution.Initialize(Settings.AttributionAppKey, AttributionChannel);
        if (GlobalDataProxy.isNewUser)
        {
            attribution.Register(attribution.DeviceId);
        }

        attribution.LogIn(attribution.DeviceId);
    }
}
