using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tovrel.Engine.Notifications;

namespace Game;

/// <summary>
/// The read-only store of the design tables. Rows of the twelve cached tables are shared and must not be changed; whatever comes
/// from another table, or from <see cref="GetTable{T}"/> and <see cref="GetVO{T}"/>, is the caller's own. A row getter answers
/// null for an absent id; a getter of one field throws.
/// </summary>
public sealed partial class DataTableProxy : Proxy
{
    public const string NAME = "DataTableProxy";

    private readonly Dictionary<string, string> m_Tables = [];
    private readonly Dictionary<(string Table, Type Row), object> parsed = [];

    public DataTableProxy(IEnumerable<TextAsset> assets)
        : base(NAME)
    {
        foreach (TextAsset asset in assets)
        {
            if (!m_Tables.TryAdd(asset.Name, asset.Text))
            {
                Log.Error($"Two tables are named \"{asset.Name}\"; the first is used.");
            }
        }
    }

    /// <summary>The registered store.</summary>
    public static DataTableProxy Instance => Facade.Instance.GetProxy<DataTableProxy>(NAME);

    private Dictionary<int, BulletCfgData> bulletDataCfg => Shared<BulletCfgData>(TableNames.Bullet);
    private Dictionary<int, SkillConfigData> skillDataCfg => Shared<SkillConfigData>(TableNames.Skill);
    private Dictionary<int, NpcConfigData> npcDataCfg => Shared<NpcConfigData>(TableNames.Npc);
    private Dictionary<int, EntityAnimCfg> animDataCfg => Shared<EntityAnimCfg>(TableNames.EntityAnim);
    private Dictionary<int, RoleConfigData> roleDataCfg => Shared<RoleConfigData>(TableNames.Role);
    private Dictionary<int, ChapterConfigData> chapterDataCfg => Shared<ChapterConfigData>(TableNames.Chapter);
    private Dictionary<int, ParamConfigData> paramDataCfg => Shared<ParamConfigData>(TableNames.Param);
    private Dictionary<int, TaskConfigData> taskDataCfg => Shared<TaskConfigData>(TableNames.Task);
    private Dictionary<int, StringConfigData> stringDataCfg => Shared<StringConfigData>(TableNames.String);
    private Dictionary<int, SoundConfigData> soundDataCfg => Shared<SoundConfigData>(TableNames.Sound);
    private Dictionary<int, LevelBonusConfigData> levelBonusDataCfg => Shared<LevelBonusConfigData>(TableNames.LevelBonus);
    private Dictionary<int, BoxConfigData> boxDataCfg => Shared<BoxConfigData>(TableNames.Box);

    /// <summary>Parses a whole table afresh; null when there is no such table or its text is bad.</summary>
    public Dictionary<int, T>? GetTable<T>(string tableName)
    {
        if (!m_Tables.TryGetValue(tableName, out string? text))
        {
            return null;
        }

        try
        {
            return Json.Read<Dictionary<int, T>>(text);
        }
        catch (JsonException exception)
        {
            Log.Error("TableName : " + tableName);
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <summary>A fresh record of one row, or null. Only that row is read again.</summary>
    public T? GetVO<T>(string tableName, int id)
        where T : class =>
        Shared<T>(tableName).ContainsKey(id) ? Shared<JsonElement>(tableName)[id].Deserialize<T>(Json.Options) : null;

    /// <summary>The row itself, which has to exist. Whoever changes it changes it for everybody.</summary>
    public T Row<T>(string tableName, int id) =>
        Shared<T>(tableName).TryGetValue(id, out T? row) ? row : throw NoRow(tableName, id);

    /// <summary>Every row itself, as <see cref="Row{T}"/> gives it.</summary>
    public IEnumerable<T> Rows<T>(string tableName) => Shared<T>(tableName).Values;

    private static KeyNotFoundException NoRow(string tableName, int id) => new($"The table \"{tableName}\" has no row {id}.");

    [return: NotNullIfNotNull(nameof(list))]
    private static List<T>? Copy<T>(List<T>? list) => list is null ? null : [.. list];

    [return: NotNullIfNotNull(nameof(map))]
    private static Dictionary<int, List<int>>? Copy(Dictionary<int, List<int>>? map) =>
        map?.ToDictionary(entry => entry.Key, entry => Copy(entry.Value));

    private static Dictionary<int, Dictionary<int, List<int>>>? Copy(Dictionary<int, Dictionary<int, List<int>>>? map) =>
        map?.ToDictionary(entry => entry.Key, entry => Copy(entry.Value));

    /// <summary>The table as it was first parsed. A failure is not kept, so that every call reports it.</summary>
    private Dictionary<int, T> Shared<T>(string tableName)
    {
        if (parsed.TryGetValue((tableName, typeof(T)), out object? kept))
        {
            return (Dictionary<int, T>)kept;
        }

        if (GetTable<T>(tableName) is not { } table)
        {
            return [];
        }

        parsed[(tableName, typeof(T))] = table;
        return table;
    }
}
