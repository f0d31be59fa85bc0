namespace Game;

/// <summary>A role at one star, as it is shown and simulated in battle.</summary>
public sealed class NpcConfigData
{
    public int id;
    public string strResName;
    public float radius;

    /// <summary>The normal attack; its area is the unit's reach.</summary>
    public int skillId1;

    /// <summary>The special skill, or 0.</summary>
    public int skillId2;

    /// <summary>Attribute id → starting value.</summary>
    public Dictionary<int, int> attribute;

    public int behaviorId;
    public int animId;
    public int deadEffectId;
}
