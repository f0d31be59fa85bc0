/*
 * Looks up roles, the npcs that stand for them at each star, and animation rows. A role id and a
 * star lead through GetRoleNpcId to an npc id, which the npc getters take. Field getters go
 * through RoleRow or NpcRow and throw for an absent id; GetNpcDataCfg, GetAnimDataCfg and
 * GetRoleDataCfg answer null. Rows are shared, even those inside GetPlayerRoleCfg's new
 * dictionary, but GetRoleCfg parses its own.
 */
namespace Game;

// Roles and the npcs that they field.
public sealed partial class DataTableProxy
{
    private const int CloseCombatBehaviour = 101;

    public NpcConfigData? GetNpcDataCfg(int id) => npcDataCfg.GetValueOrDefault(id);

    public EntityAnimCfg? GetAnimDataCfg(int id) => animDataCfg.GetValueOrDefault(id);

    public RoleConfigData? GetRoleDataCfg(int id) => roleDataCfg.GetValueOrDefault(id);

    public Dictionary<int, RoleConfigData> GetRoleDataCfg() => roleDataCfg;

    /// <summary>A copy of the whole table that the caller may change.</summary>
    public Dictionary<int, RoleConfigData>? GetRoleCfg() => GetTable<RoleConfigData>(TableNames.Role);

    /// <summary>The roles that a player can own, in table order.</summary>
    public Dictionary<int, RoleConfigData> GetPlayerRoleCfg() =>
        roleDataCfg.Where(role => role.Value.onlyEnemy == 0).ToDictionary();

    public string GetNpcResName(int npcId) => NpcRow(npcId).strResName;

    /// <summary>
    /// The kept row's own dictionary, so it must not be changed.
    /// </summary>
    public Dictionary<int, int> GetNpcAttributeInfo(int npcId) => NpcRow(npcId).attribute;

    public float GetNpcRadius(int npcId) => NpcRow(npcId).radius;

    public int GetNpcSkillIdNormal(int npcId) => NpcRow(npcId).skillId1;

    public int GetNpcSkillId1(int npcId) => NpcRow(npcId).skillId1;

    public int GetNpcSkillIdSpecial(int npcId) => NpcRow(npcId).skillId2;

    public int GetNpcSkillId2(int npcId) => NpcRow(npcId).skillId2;

    /// <summary>The normal attack, then the special skill or 0.</summary>
    public List<int> GetNpcSkillList(int npcId) => [GetNpcSkillId1(npcId), GetNpcSkillId2(npcId)];

    /// <summary>
    /// Only a behaviorId of 101 gives Neer; any other, 0 included, gives Fear, and None is never
    /// returned.
    /// </summary>
    public BehaviourType GetBehaviourType(int npcId) =>
        NpcRow(npcId).behaviorId == CloseCombatBehaviour ? BehaviourType.Neer : BehaviourType.Fear;

    /// <summary>
    /// RoleName is a text id, so this throws when either the role or its text is absent.
    /// </summary>
    public string GetRoleName(int roleId) => GetStringCN(RoleRow(roleId).RoleName);

    public int GetRoleUnlockLevel(int roleId) => RoleRow(roleId).unLockLevel;

    public int GetRoleUnLockType(int roleId) => RoleRow(roleId).unLockType;

    public int GetRoleUnlockType(int roleId) => RoleRow(roleId).unLockType;

    public int GetRoleQuality(int roleId) => RoleRow(roleId).quality;

    public RoleProfessionType GetRoleProfessionType(int roleId) => RoleRow(roleId).profession;

    public int GetRoleRelevanceId(int roleId) => RoleRow(roleId).relevanceId;

    public bool GetRoleIsOnlyEnemy(int roleId) => RoleRow(roleId).onlyEnemy != 0;

    /// <summary>
    /// Appends the star to the stem, so "hero_" and 2 give "hero_2". The invariant culture keeps
    /// the number's form independent of the device's language.
    /// </summary>
    public string GetRoleIcon(int roleId, int star) => FormattableString.Invariant($"{RoleRow(roleId).strIcon}{star}");

    public string GetRoleImage(int roleId, int star) => FormattableString.Invariant($"{RoleRow(roleId).strImg}{star}");

    /// <summary>
    /// A star other than 2 or 3 falls back to the first npc, so 0 and 4 both give npcId1.
    /// </summary>
    public int GetRoleNpcId(int roleId, int star) => star switch
    {
        3 => RoleRow(roleId).npcId3,
        2 => RoleRow(roleId).npcId2,
        _ => RoleRow(roleId).npcId1,
    };

    /// <summary>
    /// Here the fallback is scale_Star3, so a star of 0 or 4 gives the same scale as 3.
    /// </summary>
    public float GetRoleNpcScale(int roleId, int star) => star switch
    {
        1 => RoleRow(roleId).scale_Star1,
        2 => RoleRow(roleId).scale_Star2,
        _ => RoleRow(roleId).scale_Star3,
    };

    public float GetRoleHpLength(int roleId, int star) => star switch
    {
        3 => RoleRow(roleId).hPLength3,
        2 => RoleRow(roleId).hPLength2,
        _ => RoleRow(roleId).hPLength1,
    };

    private NpcConfigData NpcRow(int id) => Row<NpcConfigData>(TableNames.Npc, id);

    private RoleConfigData RoleRow(int id) => Row<RoleConfigData>(TableNames.Role, id);
}
