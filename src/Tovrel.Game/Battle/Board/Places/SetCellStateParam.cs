namespace Game;

/// <summary>Switches a mark of one cell on or off.</summary>
public sealed record SetCellStateParam(int nPlaceX, int nPlaceY, bool bLight);
