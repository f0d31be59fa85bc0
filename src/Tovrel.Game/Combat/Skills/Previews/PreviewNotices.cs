namespace Game;

/// <summary>Puts a clone marker (<paramref name="shieldGuid"/>) on the ally that will be copied.</summary>
public readonly record struct CloneMediatorParam(ulong shieldGuid, ulong holderGuid);

/// <summary>A shield's indicator, and the unit that it protects.</summary>
public readonly record struct ShieldMediatorParam(ulong shieldGuid, ulong holderGuid);

/// <summary>Puts a teleport marker on a cell.</summary>
public readonly record struct TeleportMediatorParam(ulong effGuid, int nPlaceX, int nPlaceY);
