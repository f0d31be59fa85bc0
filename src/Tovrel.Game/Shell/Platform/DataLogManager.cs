using System.Globalization;

namespace Game;

/// <summary>Tells the back end and the analytics service what the player does. Nobody waits for an answer.</summary>
public sealed class DataLogManager : SingletonBehaviour<DataLogManager>
{
    private readonly OrderedDictionary<string, string?> dataLogDic = [];

    public Facade Facade => Facade.Instance;

    /// <param name="type">One of <see cref="InterfaceUse"/>.</param>
    public void OpenInterface_Log(int type) => Send("useinterfacelog", ("ntype", Whole(type)));

    public void CreateMain_Log() => Send("creatmainlog");

    public void Completetask_Log(int taskId) => Send("completetasklog", ("task_id", Whole(taskId)));

    public void BuyCommodity_Log(int buyId) => Send("buycommoditylog", ("buy_id", Whole(buyId)));

    /// <param name="type">One of <see cref="RoleLogType"/>.</param>
    public void Role_Log(int type) => Send("role_log", ("ntype", Whole(type)));

    /// <param name="type">One of <see cref="LevelLogType"/>.</param>
    public void Level_Log(int type, int levelId) => Send("levellog", ("ntype", Whole(type)), ("levelid", Whole(levelId)));

    public void CreateGuide_Log(int guideId, int guideIndex) => Send("guidelog", ("guideindex", Dotted(guideId, guideIndex)));

    public void MaxLevel_Log(int levelId, int levelIndex) => Send("maxlevellog", ("level", Dotted(levelId, levelIndex)));

    /// <summary>Safe from any thread.</summary>
    public void ReportAnalyticsEvent(string name, IReadOnlyDictionary<string, string?>? values = null) =>
        Runtime.Options.Services.Analytics.ReportEvent(name, values);

    /// <summary>Moves a number's digits behind the decimal point: 12 becomes 0.12.</summary>
    public float IntegerConvert(float num)
    {
        while (num >= 1 && float.IsFinite(num))
        {
            num /= 10;
        }

        return num;
    }

    private static string Whole(int number) => number.ToString(CultureInfo.InvariantCulture);

    // The back end expects exactly this form, in which the indexes 1 and 10 look alike.
    private string Dotted(int id, int index) => (id + IntegerConvert(index)).ToString("G7", CultureInfo.InvariantCulture);

    private void Send(string methodName, params ReadOnlySpan<(string Key, string Value)> members)
    {
        dataLogDic.Clear();
        dataLogDic[nameof(ModelStorage.openid)] = string.IsNullOrEmpty(CharacterProxy.openId) ? null : CharacterProxy.openId;
        foreach ((string key, string value) in members)
        {
            dataLogDic[key] = value;
        }

        WebRequestProxy.Instance.PostWebRequest(methodName, Json.Write(dataLogDic), null, null);
        ReportAnalyticsEvent(methodName, dataLogDic);
    }
}
