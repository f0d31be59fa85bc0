namespace Game;

/// <summary>One hit of a skill on some units. Without an owner, no passive skill reacts to it.</summary>
public readonly record struct DamageableParam(int ownerRoleId, EntityRef[] targets, int skillId, EntityRef owner, int damage);
