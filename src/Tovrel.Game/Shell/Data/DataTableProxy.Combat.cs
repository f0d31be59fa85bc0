/*
 * Looks up skills, bullets, attributes and buffs by id. GetSkillCfg and GetBulletCfg answer null
 * for an absent id; Row, behind the private row methods, throws instead. A buff leads to its type
 * through buffTypeID, so some getters take a buff id and others a buff type id.
 */
namespace Game;

// Skills, bullets, attributes and buffs.
public sealed partial class DataTableProxy
{
    public SkillConfigData? GetSkillCfg(int id) => skillDataCfg.GetValueOrDefault(id);

    public BulletCfgData? GetBulletCfg(int id) => bulletDataCfg.GetValueOrDefault(id);

    /// <summary>The shared row, which must be there.</summary>
    public BuffCfg GetBuffCfg(int id) => BuffRow(id);

    /// <inheritdoc cref="GetBuffCfg"/>
    public BuffTypeCfg GetBuffTypeCfg(int id) => BuffTypeRow(id);

    public string GetSkillIcon(int skillId) => SkillRow(skillId).strSkillIcon;

    public int GetSkillHorizontalCount(int skillId) => SkillRow(skillId).horizontalCount;

    public int GetSkillVerticalCount(int skillId) => SkillRow(skillId).verticalCount;

    public float GetSkillHitMultiple(int skillId) => SkillRow(skillId).hitMultiple;

    public int GetSkillBuffId(int skillId) => SkillRow(skillId).buffId;

    public float GetSkillBuffInterval(int skillId) => SkillRow(skillId).buffInterval;

    /// <summary>
    /// Only the chosen arm runs, so an index outside 0 to 4 gives 0 without looking up the skill,
    /// even for an id that has no row.
    /// </summary>
    public float GetSkillParam(int skillId, int index) => index switch
    {
        0 => SkillRow(skillId).strParam0,
        1 => SkillRow(skillId).strParam1,
        2 => SkillRow(skillId).strParam2,
        3 => SkillRow(skillId).strParam3,
        4 => SkillRow(skillId).strParam4,
        _ => 0,
    };

    public AttributeType GetAttributeType(int attributeId) => AttributeRow(attributeId).attributeType;

    public AttributeValueType GetAttributeValueType(int attributeId) => AttributeRow(attributeId).arithmeticType;

    public int GetBuffTypeID(int buffId) => BuffRow(buffId).buffTypeID;

    /// <summary>
    /// Copied, so that a caller's changes don't reach the kept row; a null list stays null.
    /// </summary>
    public List<int>? GetBuffParam(int buffId) => Copy(BuffRow(buffId).param);

    /// <summary>
    /// Takes two lookups, from the buff to its type id and from that to the type's row; either
    /// throws if its row is absent.
    /// </summary>
    public BuffTypeEnum GetBuffType(int buffId) => BuffTypeRow(GetBuffTypeID(buffId)).buffType;

    /// <summary>
    /// Takes a buff type id, not a buff id; GetBuffTypeID leads from one to the other.
    /// </summary>
    public int GetBuffMaxLayer(int buffTypeId) => BuffTypeRow(buffTypeId).maxLayer;

    public bool GetBuffIsTesetTime(int buffTypeId) => BuffTypeRow(buffTypeId).isTesetTime;

    public BuffOverlayType GetBuffOverlayType(int buffTypeId) => BuffTypeRow(buffTypeId).overlayType;

    private SkillConfigData SkillRow(int id) => Row<SkillConfigData>(TableNames.Skill, id);

    private AttributeConfigData AttributeRow(int id) => Row<AttributeConfigData>(TableNames.Attribute, id);

    private BuffCfg BuffRow(int id) => Row<BuffCfg>(TableNames.Buff, id);

    private BuffTypeCfg BuffTypeRow(int id) => Row<BuffTypeCfg>(TableNames.BuffType, id);
}
