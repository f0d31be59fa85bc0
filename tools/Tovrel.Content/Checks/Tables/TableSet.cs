/*
 * Holds the game's tables as typed rows and answers the questions about them that several checks
 * share. Constructing it reads each file through a TableReader, and problems go to the content's
 * Faults instead of stopping the reading. A table can therefore be empty or hold default values,
 * and checks should test an id with Has, IsHero or IsEnemy unless its reference is known to hold.
 * The helpers below the tables sort roles and maps into kinds and read single values out of rows.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>All the tables, read at construction.</summary>
internal sealed class TableSet(CheckedContent content)
{
    public Table<AttendanceConfig> Attendance { get; } = Read<AttendanceConfig>(content, TableNames.Attendance);

    public Table<AttributeConfigData> Attributes { get; } = Read<AttributeConfigData>(content, TableNames.Attribute);

    public Table<BoxConfigData> Boxes { get; } = Read<BoxConfigData>(content, TableNames.Box);

    public Table<BuffCfg> Buffs { get; } = Read<BuffCfg>(content, TableNames.Buff);

    public Table<BuffTypeCfg> BuffTypes { get; } = Read<BuffTypeCfg>(content, TableNames.BuffType);

    public Table<BulletCfgData> Bullets { get; } = Read<BulletCfgData>(content, TableNames.Bullet);

    public Table<ChapterConfigData> Chapters { get; } = Read<ChapterConfigData>(content, TableNames.Chapter);

    /// <summary>
    /// Some properties are named differently from their tables, here and for Grids and Texts.
    /// Faults use the name from TableNames, since it gives the file's path.
    /// </summary>
    public Table<ChapterRewardConfigData> Levels { get; } = Read<ChapterRewardConfigData>(content, TableNames.ChapterReward);

    public Table<EffectCfg> Effects { get; } = Read<EffectCfg>(content, TableNames.Effect);

    public Table<BattleConfigData> Grids { get; } = Read<BattleConfigData>(content, TableNames.Embattle);

    public Table<EntityAnimCfg> Animations { get; } = Read<EntityAnimCfg>(content, TableNames.EntityAnim);

    public Table<LevelBonusConfigData> Bonuses { get; } = Read<LevelBonusConfigData>(content, TableNames.LevelBonus);

    public Table<LoginRewardConfig> LoginRewards { get; } = Read<LoginRewardConfig>(content, TableNames.LoginReward);

    public Table<NpcConfigData> Npcs { get; } = Read<NpcConfigData>(content, TableNames.Npc);

    public Table<ParamConfigData> Params { get; } = Read<ParamConfigData>(content, TableNames.Param);

    public Table<RarityConfigData> Rarities { get; } = Read<RarityConfigData>(content, TableNames.Rarity);

    public Table<RoleConfigData> Roles { get; } = Read<RoleConfigData>(content, TableNames.Role);

    public Table<ShopConfig> Shop { get; } = Read<ShopConfig>(content, TableNames.Shop);

    public Table<SkillConfigData> Skills { get; } = Read<SkillConfigData>(content, TableNames.Skill);

    public Table<SoundConfigData> Sounds { get; } = Read<SoundConfigData>(content, TableNames.Sound);

    public Table<StringConfigData> Texts { get; } = Read<StringConfigData>(content, TableNames.String);

    public Table<TaskConfigData> Tasks { get; } = Read<TaskConfigData>(content, TableNames.Task);

    public Table<TeamConfig> Teams { get; } = Read<TeamConfig>(content, TableNames.Team);

    public Table<WelfareConfig> Welfare { get; } = Read<WelfareConfig>(content, TableNames.Welfare);

    /// <summary>
    /// The main map's row may leave out fields that other maps must have.
    /// </summary>
    public Table<MapConfigData> Maps { get; } = Read<MapConfigData>(content, TableNames.Map, partialRow: MapIds.Main);

    /// <summary>
    /// Each outer row holds a table of its own, so an inner id is unique only within its outer row.
    /// </summary>
    public Table<Table<GuideConfigData>> Guides { get; } = ReadGuides(content);

    /// <summary>
    /// Checks of fights use this rather than Maps, because the main row may lack fields such as
    /// propBox. The filter runs anew at each enumeration.
    /// </summary>
    public IEnumerable<(Row Row, MapConfigData Data)> BattleMaps => Maps.Where(map => map.Row.Id != MapIds.Main);

    /// <summary>
    /// Any onlyEnemy other than 0 makes an enemy, so each role is in exactly one of Heroes and
    /// Enemies.
    /// </summary>
    public IEnumerable<(Row Row, RoleConfigData Data)> Heroes => Roles.Where(role => role.Data.onlyEnemy == 0);

    public IEnumerable<(Row Row, RoleConfigData Data)> Enemies => Roles.Where(role => role.Data.onlyEnemy != 0);

    /// <summary>
    /// TableReader opens this path and Table reports faults on it, so both have to get it from
    /// here.
    /// </summary>
    public static string FileOf(string table) => $"tables/{table}.json";

    /// <summary>
    /// The three ids come in field order, with repeats kept.
    /// </summary>
    public static int[] NpcIdsOf(RoleConfigData role) => [role.npcId1, role.npcId2, role.npcId3];

    /// <summary>
    /// An unknown id gives false here and in IsEnemy, so a role that is no hero is not necessarily
    /// an enemy. The lookup comes after Has because the indexer throws.
    /// </summary>
    public bool IsHero(int roleId) => Roles.Has(roleId) && Roles[roleId].onlyEnemy == 0;

    public bool IsEnemy(int roleId) => Roles.Has(roleId) && Roles[roleId].onlyEnemy != 0;

    /// <summary>The special skill of an npc, if it has one.</summary>
    public SkillConfigData? SpecialOf(int npcId) => Npcs[npcId].skillId2 is not 0 and var id ? Skills[id] : null;

    /// <summary>
    /// An attribute that the npc does not list counts as 0, so the checks for a value above 0 also
    /// catch one that was left out.
    /// </summary>
    public static int BaseOf(NpcConfigData npc, AttributeType type) => npc.attribute.GetValueOrDefault((int)type);

    private static Table<T> Read<T>(CheckedContent content, string name, int? partialRow = null)
        where T : new()
    {
        // Disposing the reader on return is possible because Read builds the whole table first,
        // and no row is read from the document later.
        using var reader = new TableReader(name, content.Sources, content.Faults);
        return reader.Read<T>(partialRow);
    }

    private static Table<Table<GuideConfigData>> ReadGuides(CheckedContent content)
    {
        using var reader = new TableReader(TableNames.GuideTask, content.Sources, content.Faults);
        return reader.ReadNested<GuideConfigData>();
    }
}
