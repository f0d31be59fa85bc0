namespace Game;

/// <summary>Asks for a projectile from one unit at another.</summary>
/// <param name="speed">World units a second.</param>
public readonly record struct CreateButtleParam(
    int skillId, ulong ownerKey, int ownerNpcId, ulong targetGuid, float damage, float speed, bool isChainBullet);
