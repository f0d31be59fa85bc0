namespace Game;

public sealed partial class CharacterProxy
{
    private const float UploadIntervalTime = 30;

    private readonly HashSet<string> dirtyData = [];
    private TimerTask? uploadTimer;

    public void StartUpLoadCache()
    {
        if (uploadTimer is not { IsStopped: false })
        {
            // Guarded here, because one failed write would otherwise end the uploads for good.
            uploadTimer = TimerManager.Instance.AddRealtimeRepeatTask(UploadIntervalTime, UploadIntervalTime, -1, () =>
            {
                Log.Guard(LoopToUploadCache);
                return false;
            });
        }
    }

    /// <summary>Sends the entries written since the last upload. A failed upload is not repeated.</summary>
    public void LoopToUploadCache()
    {
        if (dirtyData.Count == 0)
        {
            return;
        }

        var changed = dirtyData.Where(ModelData.ContainsKey).ToDictionary(key => key, key => ModelData[key]);
        var upload = new Dictionary<string, object> { ["openid"] = openId, ["params"] = changed };
        WebRequestProxy.Instance.PostWebRequest("onsavecache", Json.Write(upload), null, null);
        SavePlayerData();
        dirtyData.Clear();
    }

    /// <summary>Whether the local save stays the player's save: unless the server's copy has come further.</summary>
    public bool CheckPlayerLv(Dictionary<string, string> serverData, Dictionary<string, string> localData) =>
        LevelOf(serverData) is not { } server || (LevelOf(localData) is { } local && local.Progress >= server.Progress);

    // A position that would be set aside as soon as it is read must not win the whole save.
    private static LevelData? LevelOf(Dictionary<string, string> save) =>
        SavedJson.TryRead<LevelData>(save.GetValueOrDefault(nameof(ModelStorage.Level))) is { IsSound: true } level
            ? level
            : null;
}
