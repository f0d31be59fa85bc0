namespace Game;

public static partial class Notice
{
    /// <summary>Body: the <see cref="SkillPropertyVO"/> to release.</summary>
    public const string BATTLE_RELEASESKILL = nameof(BATTLE_RELEASESKILL);

    /// <summary>A hit is about to land. Body: (target entity, <see cref="DamageableParam"/>).</summary>
    public const string BATTLE_PASSIVE_SKILLS = nameof(BATTLE_PASSIVE_SKILLS);

    /// <summary>Tries the buff of a unit's special skill on another. Body: (owner GUID, target GUID).</summary>
    public const string BATTLE_ADDBUFF = nameof(BATTLE_ADDBUFF);

    /// <summary>Body: <see cref="NpcReleaseSkillParam"/>.</summary>
    public const string ON_NPC_SKILL_RELEASE = nameof(ON_NPC_SKILL_RELEASE);

    /// <summary>A unit was hurt or healed. Body: <see cref="DamageLabelBoxParam"/>.</summary>
    public const string ON_NPC_TAKEDAMAGE = nameof(ON_NPC_TAKEDAMAGE);

    /// <summary>Body: the unit's GUID.</summary>
    public const string ON_NPCDATAVO_ATTRIBUTE_CHANGE = nameof(ON_NPCDATAVO_ATTRIBUTE_CHANGE);

    // The clone and shield previews share these two; the type of the body tells them apart.
    public const string RIGISTER_SHIELDDATA = nameof(RIGISTER_SHIELDDATA);
    public const string MODIFICATION_SHIELDDAT = nameof(MODIFICATION_SHIELDDAT);

    /// <summary>Takes away the clone markers; the shields stay for the fight.</summary>
    public const string DESTROY_ALLSHIELD = nameof(DESTROY_ALLSHIELD);

    /// <summary>A shield is used up. Body: <see cref="ShieldMediatorParam"/>.</summary>
    public const string SHIELD_FAILURE = nameof(SHIELD_FAILURE);

    /// <summary>Body: the GUID of the shield's indicator.</summary>
    public const string SHIELD_DESTROY = nameof(SHIELD_DESTROY);

    // Body: TeleportMediatorParam.
    public const string RIGISTER_TELEPORTEFF = nameof(RIGISTER_TELEPORTEFF);
    public const string MODIFICATION_TELEPORTEFF = nameof(MODIFICATION_TELEPORTEFF);

    /// <summary>Takes away the teleport markers.</summary>
    public const string DESTROY_ALLEFF = nameof(DESTROY_ALLEFF);
}
