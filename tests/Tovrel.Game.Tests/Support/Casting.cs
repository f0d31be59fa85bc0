namespace Game.Tests;

/// <summary>Picks heroes by their skills. It reads the tables itself, so a test can ask before its game has started.</summary>
internal static class Casting
{
    private static readonly Dictionary<int, RoleConfigData> Roles = Read<RoleConfigData>(TableNames.Role);
    private static readonly Dictionary<int, NpcConfigData> Npcs = Read<NpcConfigData>(TableNames.Npc);
    private static readonly Dictionary<int, SkillConfigData> Skills = Read<SkillConfigData>(TableNames.Skill);

    /// <summary>The first hero that has a special skill of that type.</summary>
    public static int HeroWith(NpcSkillType type) =>
        Roles.Values.First(role => role.onlyEnemy == 0 && Skills[Npcs[role.npcId1].skillId2].skillType == type).id;

    private static Dictionary<int, T> Read<T>(string table) =>
        Json.Read<Dictionary<int, T>>(File.ReadAllText(Path.Combine(Built.ContentSource, "tables", $"{table}.json")));
}
