/*
 * Gives each design table's name as a constant, so that a misspelt table fails to compile instead
 * of failing as a lookup at run time. Each value is the member's name with "Cfg" added, so Task
 * gives "TaskCfg". The row classes follow no such single pattern (BuffCfg, ShopConfig,
 * TaskConfigData), so a table's name can't be worked out from its row type.
 */
namespace Game;

/// <summary>The names of the design tables.</summary>
public static class TableNames
{
    public const string Attendance = "AttendanceCfg";
    public const string Attribute = "AttributeCfg";
    public const string Box = "BoxCfg";
    public const string Buff = "BuffCfg";
    public const string BuffType = "BuffTypeCfg";
    public const string Bullet = "BulletCfg";
    public const string Chapter = "ChapterCfg";
    public const string ChapterReward = "ChapterRewardCfg";
    public const string Effect = "EffectCfg";
    public const string Embattle = "EmbattleCfg";
    public const string EntityAnim = "EntityAnimCfg";
    public const string GuideTask = "GuideTaskCfg";
    public const string LevelBonus = "LevelBonusCfg";
    public const string LoginReward = "LoginRewardCfg";
    public const string Map = "MapCfg";
    public const string Npc = "NpcCfg";
    public const string Param = "ParamCfg";
    public const string Rarity = "RarityCfg";
    public const string Role = "RoleCfg";
    public const string Shop = "ShopCfg";
    public const string Skill = "SkillCfg";
    public const string Sound = "SoundCfg";
    public const string String = "StringCfg";
    public const string Task = "TaskCfg";
    public const string Team = "TeamCfg";
    public const string Welfare = "WelfareCfg";
}
