using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// The player's save: one JSON text for each feature. The changes of a frame rewrite the whole file once, at the frame's end.
/// </summary>
public sealed partial class CharacterProxy() : Proxy(NAME)
{
    public const string NAME = "CharacterProxy";

    private const string SaveFile = "player";

    private static readonly HashSet<string> RecordKeys = [.. Enum.GetNames<ModelStorage>().Except([nameof(ModelStorage.openid)])];

    private static CharacterProxy? registered;

    private PersistentDataProxy saveProxy = null!;
    private bool hasChanges;

    static CharacterProxy()
    {
        Runtime.Starting += () => (openId, registered) = ("", null);
        Runtime.On(FramePhase.Layout, static () => registered?.EndFrame());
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
        registered = this;
        StartUpLoadCache();
    }

    public override void OnRemove()
    {
        // Every change is kept at the quit, also those of its last frame.
        if (hasChanges)
        {
            SavePlayerData();
        }

        registered = null;
        ModelData.Clear();
        dirtyData.Clear();
        uploadTimer?.Stop();
        uploadTimer = null;
    }

    /// <summary>Reads the save file at launch, after making one for a new player.</summary>
    public Dictionary<string, string> GetLocalCache()
    {
        GlobalDataProxy.isNewUser = !saveProxy.ExistFile(SaveFile);
        if (GlobalDataProxy.isNewUser)
        {
            // The file comes at the frame's end, with the new player's other records; until then the save is here.
            openId = DeviceOpenId();
            SetOpenidCache(openId);
            return ModelData;
        }

        // An entry that is not a string is that feature's trouble alone.
        Dictionary<string, JsonElement> entries =
            saveProxy.ReadOrRecover<Dictionary<string, JsonElement>>(SaveFile, HoldsRecords) ?? [];
        return entries.ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
    }

    /// <summary>The game never writes a save without a feature's record: one that has none has lost them.</summary>
    private static bool HoldsRecords<T>(Dictionary<string, T> entries)
    {
        foreach (string key in entries.Keys)
        {
            if (RecordKeys.Contains(key))
            {
                return true;
            }
        }

        return false;
    }

    public void SetAllCache(Dictionary<string, string> records) => ModelData = records;

    public string? GetCache(ModelStorage key) => ModelData.GetValueOrDefault(key.ToString());

    /// <summary>
    /// A feature's record, or null when it has to start afresh. Entries of its maps and lists that cannot be read are left
    /// out, and <paramref name="dropUnknown"/> then takes out what names rows that the tables no longer have; the rest is
    /// kept. <paramref name="refill"/> may then give entries that could not be read a place again. A record that does not
    /// parse even so, or that <paramref name="isSound"/> then refuses, is kept in a file of its own; so is one that lost
    /// entries, as it was.
    /// </summary>
    public T? ReadRecord<T>(
        ModelStorage key, Predicate<T>? isSound = null, Action<T, UnknownIds>? dropUnknown = null, Action<T>? refill = null)
        where T : class
    {
        if (GetCache(key) is not { } text)
        {
            return null;
        }

        var unreadable = new List<string>();
        var unknown = new UnknownIds();
        T? record = Json.TryRead<T>(text) ?? Json.ReadSkippingEntries<T>(text, unreadable);
        if (record is not null)
        {
            if (unreadable.Count > 0)
            {
                refill?.Invoke(record);
            }

            dropUnknown?.Invoke(record, unknown);
        }

        string aside = $"{SaveFile}.{key}.damaged-{SecurityUtils.ComputeMD5(Encoding.UTF8.GetBytes(text))[..8]}";
        if (record is null || isSound?.Invoke(record) == false)
        {
            saveProxy.WriteFile(aside, text);
            ModelData.Remove(key.ToString());
            Log.Error($"The save record \"{key}\" cannot be read and was set aside as {aside}.dat.");
            return null;
        }

        if (unreadable.Count > 0 || unknown.Any)
        {
            saveProxy.WriteFile(aside, text);
            SetCache(key.ToString(), Json.Write(record));
        }

        if (unreadable.Count > 0)
        {
            Log.Error($"The save record \"{key}\" dropped {string.Join(", ", unreadable)}, which cannot be read; "
                + $"as it was, it is in {aside}.dat.");
        }

        if (unknown.Any)
        {
            Log.Warning($"The save record \"{key}\" dropped {unknown}, unknown to the tables; as it was, it is in {aside}.dat.");
        }

        return record;
    }

    /// <summary>Adds or replaces the entry. The file follows at the end of the frame.</summary>
    public void SetCache(string key, string value)
    {
        ModelData[key] = value;
        dirtyData.Add(key);
        hasChanges = true;
    }

    public void SavePlayerData()
    {
        hasChanges = false;

        // Before the features have loaded, a quit has nothing of the player's to keep, and the next launch starts afresh.
        if (HoldsRecords(ModelData))
        {
            saveProxy.WriteJson(SaveFile, ModelData);
        }
    }

    /// <summary>Writes the changes made so far and waits until they are on the disk. True when they are.</summary>
    public bool SaveNow(TimeSpan timeout)
    {
        if (hasChanges)
        {
            SavePlayerData();
        }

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
}
