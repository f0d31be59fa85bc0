namespace Game;

/// <summary>A normal attack or a special skill.</summary>
public sealed class SkillConfigData
{
    public int id;
    public NpcSkillType skillType;
    public int skillname;
    public int skilldesc;
    public string strSkillIcon;
    public string? strSkillBG;
    public string strSkillButton;
    public bool isFrist;

    /// <summary>Milliseconds for which the icon shows over the caster; negative: until it is replaced.</summary>
    public float duration;

    /// <summary>Attacks between two casts; -1: never cast by attack count.</summary>
    public int skillInterval;

    /// <summary>The factor on the caster's attack interval after this skill.</summary>
    public float skillMultiple;

    /// <summary>Seconds between the release and the effect.</summary>
    public float beforeTime;

    /// <summary>The strength; for damage, a multiple of the caster's attack.</summary>
    public float hitMultiple;

    public int releaseEffect;
    public int hitEffect;

    /// <summary>Attacks between two buffs; -1: never.</summary>
    public float buffInterval;

    public int buffId;

    /// <summary>Cells that the area reaches to each side.</summary>
    public int horizontalCount;

    public int verticalCount;
    public int soundId;

    /// <summary>The bullet id, or the share of hit points below which a target is eliminated.</summary>
    public float strParam0;

    /// <summary>The bullet's forward speed.</summary>
    public float strParam1;

    /// <summary>The bullet's upward speed.</summary>
    public float strParam2;

    /// <summary>The shots of a barrage or the jumps of a chain.</summary>
    public float strParam3;

    /// <summary>Seconds between a barrage's shots.</summary>
    public float strParam4;
}
