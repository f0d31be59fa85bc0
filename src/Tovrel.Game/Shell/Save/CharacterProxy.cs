using System.Buffers.Text;
using System.Text;

namespace Game;

/// <summary>
/// The player's save: one JSON text for each feature. The changes of a frame rewrite the whole file once, at the frame's end.
/// </summary>
public sealed partial class CharacterProxy() : Proxy(NAME)
{
    public const string NAME = "CharacterProxy";

    /// <summary>Said once, when the disk first refuses the save: the game plays on and saves as soon as it can.</summary>
    public const string CannotSaveTip = "暂时无法保存进度，请检查存储空间";

    private const string SaveFile = "player";

    private PersistentDataProxy saveProxy = null!;
    private bool hasChanges;
    private Exception? faultLogged;
    private string? inTheWaySaid;
    private bool playerTold;

    // From the launch's read until every feature has read its record: the file is not written before its damage is known.
    private bool holdingWrites;

    static CharacterProxy()
    {
        Runtime.Starting += () => openId = "";
        Runtime.On(FramePhase.Layout, static () => (Facade.Instance.RetrieveProxy(NAME) as CharacterProxy)?.EndFrame());
    }

    public static CharacterProxy Instance => Facade.Instance.GetProxy<CharacterProxy>(NAME);

    /// <summary>The player's id, sent with every back-end call.</summary>
    public static string openId { get; set; } = "";

    public Dictionary<string, string> ModelData { get; private set; } = [];

    /// <summary>The id that belongs to this device.</summary>
    public static string DeviceOpenId()
    {
        string device = DeviceInfo.UniqueIdentifier;
        byte[] bytes = Base64.IsValid(device) ? Convert.FromBase64String(device) : Encoding.UTF8.GetBytes(device);
        return "App_" + SecurityUtils.ComputeMD5(bytes);
    }

    public override void OnRegister()
    {
        saveProxy = PersistentDataProxy.Instance;
        StartUpLoadCache();
    }

    public override void OnRemove()
    {
        // Every change is kept at the quit, also those of its last frame.
        SaveChanges();
        ModelData.Clear();
        dirtyData.Clear();
        uploadTimer?.Stop();
        uploadTimer = null;
    }

    public void SetAllCache(Dictionary<string, string> records) => ModelData = records;

    public string? GetCache(ModelStorage key) => ModelData.GetValueOrDefault(key.ToString());

    /// <summary>Adds or replaces the entry. The file follows at the end of the frame.</summary>
    public void SetCache(string key, string value)
    {
        ModelData[key] = value;
        dirtyData.Add(key);
        hasChanges = true;
    }

    public void SavePlayerData()
    {
        if (holdingWrites)
        {
            return;
        }

        hasChanges = false;

        // Before the features have loaded, a quit has nothing of the player's to keep, and the next launch starts afresh.
        if (ModelData.Keys.Any(ProgressKeys.Contains))
        {
            saveProxy.WriteRecords(SaveFile, ModelData);
        }
    }

    /// <summary>
    /// Every feature has read its record, and what could not be read has been mended or set aside: from now on the save is
    /// written. What the features read from now on is what they wrote, which nothing else backs.
    /// </summary>
    public void RecordsAreRead() => (holdingWrites, rescue) = (false, null);

    /// <summary>Writes the changes made so far and waits until they are on the disk. True when they are.</summary>
    public bool SaveNow(TimeSpan timeout)
    {
        SaveChanges();
        return saveProxy.WaitForWrites(timeout);
    }

    public void SetCurrencyCache(string value) => SetCache(nameof(ModelStorage.Currency), value);

    public void SetLevelCache(string value) => SetCache(nameof(ModelStorage.Level), value);

    public void SetOpenidCache(string value) => SetCache(nameof(ModelStorage.openid), value);

    public void SetHeroInfoCache(string value) => SetCache(nameof(ModelStorage.HeroInfo), value);

    public void SetPictorialBookCache(string value) => SetCache(nameof(ModelStorage.PictorialBook), value);

    public void SetTaskDataCache(string value) => SetCache(nameof(ModelStorage.Task), value);

    public void SetLoginRewardDataCache(string value) => SetCache(nameof(ModelStorage.LoginReward), value);

    public void SetWelfareDataCache(string value) => SetCache(nameof(ModelStorage.Welfare), value);

    public void SetSignInDataCache(string value) => SetCache(nameof(ModelStorage.SignIn), value);

    public void SetLookAdvUpLevel(string value) => SetCache(nameof(ModelStorage.LookAdvUpLevel), value);

    public void SetTeamInfoCache(string value) => SetCache(nameof(ModelStorage.teaminfo), value);

    public void SetShopDataCache(string value) => SetCache(nameof(ModelStorage.Shop), value);

    public void SetGuideCache(string value) => SetCache(nameof(ModelStorage.guide), value);

    /// <summary>Writes the save where anything has changed since it was last written.</summary>
    private void SaveChanges()
    {
        if (hasChanges)
        {
            SavePlayerData();
        }
    }

    private void EndFrame()
    {
        SaveChanges();

        // Said once: the game plays on round it, and saves all the same.
        if (saveProxy.InTheWay is { } inTheWay && inTheWay != inTheWaySaid)
        {
            Log.Warning(inTheWaySaid = inTheWay);
        }

        if (saveProxy.WriteFault is { } fault)
        {
            if (faultLogged is null)
            {
                faultLogged = fault;
                Log.Error($"The save cannot be written, and is kept until it can be: {fault.Message}");
            }

            // At the launch the toast waits until the loading screen, which lies above it, is gone.
            if (!playerTold && Facade.Instance.CommandNames.Contains(OpenTipsCommand.Name)
                && UIManager.Instance.GetWindow(UIConfig.Loading.name) is null)
            {
                playerTold = true;
                SendNotification(OpenTipsCommand.Name, new OpenTipsParam(CannotSaveTip, Color.White));
            }
        }
        else if (faultLogged is not null)
        {
            Log.Info("The save is written again.");
            (faultLogged, playerTold) = (null, false);
        }
    }
}
