namespace Game;

/// <summary>One skill of one unit.</summary>
public sealed class SkillPropertyVO
{
    /// <summary>The unit's GUID.</summary>
    public ulong owner;

    public int skillId;

    /// <summary>Attacks between two releases as a special skill; -1: never.</summary>
    public int attackInterval;

    /// <summary>The ordinal of the attack that next releases it as a special skill.</summary>
    public int nextSkillNum;

    /// <summary>The ordinal of the attack whose hit next lays its buff.</summary>
    public int nextBuffNum;

    /// <summary>The GUID of the living clone that it has made, or 0.</summary>
    public ulong cloneEntity;

    public SkillConfigData? Row => DataTableProxy.Instance.GetSkillCfg(skillId);
}
