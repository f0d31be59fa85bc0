namespace Game;

public sealed partial class WebRequestProxy
{
    /// <summary>
    /// Loads the local save, asks for the server's copy, keeps the one that has come further, then completes once.
    /// </summary>
    public void InitServerData(Action completion)
    {
        CharacterProxy save = CharacterProxy.Instance;
        Dictionary<string, string> records = save.GetLocalCache();
        save.SetAllCache(records);

        // The save is this device's; a new player's holds the same id already.
        CharacterProxy.openId = CharacterProxy.DeviceOpenId();
        save.SetOpenidCache(CharacterProxy.openId);

        var query = new Dictionary<string, string> { [nameof(ModelStorage.openid)] = CharacterProxy.openId };
        PostWebRequest("getsavecache", Json.Write(query), text => Finish(DecodeHttpData(text)), () => Finish(null));

        void Finish(Dictionary<string, string>? serverData)
        {
            if (serverData is null)
            {
                Log.Info("获取服务器数据出错");
            }
            else if (!save.CheckPlayerLv(serverData, records))
            {
                save.SetAllCache(serverData);
            }

            completion();
        }
    }

    /// <summary>The entries of a "getsavecache" reply; null unless it is a list of complete entries with no key twice.</summary>
    public Dictionary<string, string>? DecodeHttpData(string text)
    {
        Dictionary<string, string> entries = [];
        bool sound = Json.TryRead<List<ServerToClient?>>(text)?.TrueForAll(
            entry => entry is { modelname: { } key, cachevalue: { } value } && entries.TryAdd(key, value)) ?? false;
        return sound ? entries : null;
    }
}
